/*
 * Plugs rewarded ads into the shared ladder logic.
 */
namespace Vexa;

/// <summary>The bid-floor provider's rewarded ads.</summary>
public sealed class RewardedBidfloorSuper(BFSuperAdUnitConfig? config) : AdUnitProviderBase<AdUnitRewarded>(config), IRewardedVideoProvider
{
    public override EAdFormat Format => EAdFormat.RewardedVideo;

    protected override bool CanLoad => AdLoadPermission.CanLoadRewarded;

    public bool Show(Action? onReceive)
    {
        var shown = ShowBest(onClose: null);
        // Which unit earns most is known only from ShowBest's result, so the reward callback is
        // attached after the show.
        shown?.SetOnReceived(onReceive);
        return shown is not null;
    }
}
