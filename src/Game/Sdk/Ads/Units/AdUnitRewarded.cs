/*
 * Adds a reward callback to the cycle of AdUnit, whose Init reaches the override here.
 */
namespace Vexa;

/// <summary>A rewarded ad unit.</summary>
public sealed class AdUnitRewarded : AdUnit
{
    private Action? _onReceived;

    public override EAdFormat Format => EAdFormat.RewardedVideo;

    protected override IFullScreenAds Network => PlatformServices.AdMediation.Rewarded;

    public void SetOnReceived(Action? callback) => _onReceived = callback;

    protected override void RegisterCallback()
    {
        base.RegisterCallback();
        // Take empties the slot, so a repeated reward event does nothing until SetOnReceived fills
        // it again.
        AdCallback.RegisterOnAdReceivedRewardEvent(AdId, (_, _, _) => Callbacks.Take(ref _onReceived)?.Invoke());
    }
}
