/*
 * Supplies AdUnit with the interstitial format and network, and inherits the whole load and show
 * cycle.
 */
namespace Vexa;

/// <summary>An interstitial ad unit.</summary>
public sealed class AdUnitInterstitial : AdUnit
{
    public override EAdFormat Format => EAdFormat.Interstitial;

    protected override IFullScreenAds Network => PlatformServices.AdMediation.Interstitial;
}
