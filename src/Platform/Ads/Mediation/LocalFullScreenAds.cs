/*
 * Keeps one loaded sample ad per unit and plays it on the shared screen. Load and Show answer a
 * frame later: Show ends in DisplayFailed, or in Displayed and RevenuePaid, with Hidden once the
 * ad closes.
 */
namespace Quabble.Platform;

/// <summary>The stand-in network's interstitials or rewarded ads.</summary>
internal sealed class LocalFullScreenAds(IDictionary<string, string> setUp, bool isRewarded) : LocalAdFormat(setUp), IFullScreenAds
{
    private static readonly AdReward Reward = new("reward", 1);

    private readonly Dictionary<string, AdInfo> loaded = [];

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    /// <summary>
    /// Stores the ad before raising Loaded, so a listener finds IsReady true at once.
    /// </summary>
    public void Load(string unitId) => Delay.NextFrame(() =>
    {
        if (SampleAdUnit.Of(unitId).Fills)
            RaiseLoaded(loaded[unitId] = Describe(unitId));
        else
            RaiseNoFill(unitId);
    });

    public bool IsReady(string unitId) => loaded.ContainsKey(unitId);

    public void Show(string unitId)
    {
        // Takes the ad out now, not in the delayed step, so a second Show in the same frame finds
        // nothing and fails with NotReady.
        loaded.Remove(unitId, out var ad);
        Delay.NextFrame(() =>
        {
            if (ad is null)
                DisplayFailed?.Invoke(unitId, SampleAds.NotReady, Describe(unitId));
            else
                Play(ad);
        });
    }

    private void Play(AdInfo ad)
    {
        if (SampleAds.Play(ad.AdUnitIdentifier, isRewarded, () => RaiseClicked(ad), watched => Close(ad, watched)) is { } error)
        {
            DisplayFailed?.Invoke(ad.AdUnitIdentifier, error, ad);
            return;
        }

        RaiseDisplayed(ad);
        RaiseRevenuePaid(ad);
    }

    private void Close(AdInfo ad, bool watched)
    {
        // The guard lets Hidden follow even if a reward listener throws.
        if (isRewarded && watched)
            Guard.Run(() => ReceivedReward?.Invoke(ad.AdUnitIdentifier, Reward, ad));
        RaiseHidden(ad);
    }
}
