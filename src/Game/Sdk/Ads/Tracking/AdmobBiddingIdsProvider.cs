namespace Vexa;

/// <summary>The ad units that the direct network bids on.</summary>
public interface IAdmobBiddingIdsProvider : IGlobalService<IAdmobBiddingIdsProvider>
{
    /// <summary>Null when there is no list.</summary>
    IReadOnlyList<string>? Ids { get; }

    bool ContainsId(string id);
}

/// <summary>Reads the bidding ids from remote configuration, afresh for each question.</summary>
public sealed class AdmobBiddingIdsProvider : IAdmobBiddingIdsProvider
{
    public const string KEY_ADMOB_BIDDING_IDS = "id_Admob_Bidding";

    public IReadOnlyList<string>? Ids
    {
        get
        {
            if (!RemoteConfigUtility.Exist)
                return field;

            var text = RemoteConfigUtility.GetRemoteConfigData(KEY_ADMOB_BIDDING_IDS, "").Replace(" ", "");
            return field = text.Length == 0 ? null : text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    public bool ContainsId(string id) => Ids?.Contains(id, StringComparer.OrdinalIgnoreCase) ?? false;
}
