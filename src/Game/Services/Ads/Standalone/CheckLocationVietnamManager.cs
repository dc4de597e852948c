namespace Quabble.Services;

/// <summary>Looks up whether the player is in Vietnam, and reloads the direct network's banner if so.</summary>
public sealed class CheckLocationVietnamManager : SingletonBehaviour<CheckLocationVietnamManager>
{
    public static bool IsLocationVietNam { get; private set; }

    public static bool CheckLanguage() => Device.Language == "vi";

    public static void DestroyBannerAndReload() => AdsManagerAdmob.ReloadBannerAd();

    /// <summary>A failed request counts as elsewhere; an answer that names no country changes nothing.</summary>
    public static Routine CheckCountryCode()
    {
        var call = Web.Get(WebHosts.Location);
        yield return call.Done;
        if (!call.IsSuccess)
        {
            Log.Info(call.Error);
            IsLocationVietNam = false;
            yield break;
        }

        if (!Json.TryRead(call.Body, out CountryDataOnline? answer, out _) || string.IsNullOrEmpty(answer.countryCode))
            yield break;

        IsLocationVietNam = answer.countryCode.Equals("VN", StringComparison.OrdinalIgnoreCase);
        if (!IsLocationVietNam)
            yield break;

        Log.Info("Location is vietnam");
        DestroyBannerAndReload();
    }
}
