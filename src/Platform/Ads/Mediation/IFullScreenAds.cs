namespace Quabble.Platform;

/// <summary>Interstitials or rewarded ads. A show uses the loaded ad up, and ends in either hidden or display failed.</summary>
public interface IFullScreenAds : IAdFormat
{
    event Action<string, AdError, AdInfo>? DisplayFailed;

    /// <summary>Raised before hidden, for a rewarded ad that was watched to its end.</summary>
    event Action<string, AdReward, AdInfo>? ReceivedReward;

    void Load(string unitId);

    bool IsReady(string unitId);

    void Show(string unitId);
}
