/*
 * Supplies the format and the load permission that the shared ladder logic asks for, and reduces
 * the shown unit to a yes or no.
 */
namespace Vexa;

/// <summary>The bid-floor provider's interstitials.</summary>
public sealed class InterstitialBidfloorSuper(BFSuperAdUnitConfig? config)
    : AdUnitProviderBase<AdUnitInterstitial>(config), IInterstitialProvider
{
    public override EAdFormat Format => EAdFormat.Interstitial;

    protected override bool CanLoad => AdLoadPermission.CanLoadInterstitial;

    public bool Show(Action? onClose) => ShowBest(onClose) is not null;
}
