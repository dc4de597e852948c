/*
 * Replaces what the base button reads, namely cooldown, ad script, day's count and events, with
 * the item versions; the base keeps the display and the tap handling.
 */
namespace Quabble.UI;

/// <summary>The rewarded-ad button for boosters, time and moves, which have a cooldown and a daily limit of their own.</summary>
public sealed class ButtonRewardAdsItem(Action? onTap, float width, params IEnumerable<INode> content)
    : ButtonRewardAds(onTap, width, content)
{
    protected override bool IsCoolingDown => GameUtilities.IsCDRewardAdsItem();

    public override int GetTimeCD() => GameUtilities.GetTimeCDRewardAdsItem();

    public override AdsScript AdsScript() => UserDiversityManager.GetScriptUser().rewardAdsItem;

    public override int NWatchedAds() => GameUtilities.NAdsRewardItemInDay;

    protected override void Subscribe()
    {
        GameUtilities.OnStartCDRewardAdsItem += StartCDTime;
        GameUtilities.OnCDRewardAdsItem += CDTime;
        GameUtilities.OnEndCDRewardAdsItem += EndCDTime;
    }

    /// <summary>
    /// Mirrors Subscribe and leaves the base version uncalled, since this button never joined the
    /// base's events. An event added there must be removed here too.
    /// </summary>
    protected override void OnDestroy()
    {
        GameUtilities.OnStartCDRewardAdsItem -= StartCDTime;
        GameUtilities.OnCDRewardAdsItem -= CDTime;
        GameUtilities.OnEndCDRewardAdsItem -= EndCDTime;
    }
}
