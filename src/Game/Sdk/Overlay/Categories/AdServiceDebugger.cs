/*
 * Offers the ad service's readiness, its object dump and its operations to the overlay. The lists
 * all start from Service: when that is null, the fields shrink to one "Not Exist" line, the dump
 * reads "null" and there are no buttons.
 */
namespace Vexa;

/// <summary>The ad service's state, and a button for each of its operations.</summary>
public sealed class AdServiceDebugger : DebuggerCategoryT<AdServiceDebugger>
{
    private const string Placement = "test";
    private const string MissPlacement = "debugger";

    public override string Name => "AdService";

    public override IReadOnlyList<DebuggerField> Fields => Service is not { } ads ? [new(Name, "Not Exist")] :
    [
        new("Is Interstitial Ready", ads.IsInterstitialReady().ToString()),
        new("Is Rewarded Video Ready", ads.IsRewardedVideoReady().ToString()),
        new("Is Banner Showing", ads.IsBannerShowing().ToString()),
    ];

    public override IReadOnlyList<DebuggerObjectField> ObjectFields => [new(Name, Service)];

    /// <summary>
    /// The show and banner buttons hold on to the service found when the list was read, until the
    /// panel is drawn again. The two Raise buttons go to AdStatic and leave the service alone.
    /// </summary>
    public override IReadOnlyList<DebuggerButton> Buttons => Service is not { } ads ? [] :
    [
        new("Show Interstitial", () => ads.ShowInterstitial(Placement, null)),
        new("Raise Interstitial NotReady", () => AdStatic.RaiseAdShowFailNotReady(MissPlacement, EAdFormat.Interstitial)),
        new("Show Rewarded Video", () => ads.ShowRewardedVideo(Placement, null)),
        new("Raise Rewarded Video NotReady", () => AdStatic.RaiseAdShowFailNotReady(MissPlacement, EAdFormat.RewardedVideo)),
        new("Show Banner", ads.ShowBanner),
        new("Hide Banner", ads.HideBanner),
        new("Destroy Banner", ads.DestroyBanner),
    ];

    /// <summary>
    /// Exist is asked first, so Global is read only when there is a service.
    /// </summary>
    private static IAdService? Service => IAdService.Exist ? IAdService.Global : null;
}
