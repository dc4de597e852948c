/*
 * Shows an interstitial and a rewarded section, each with a line for every ad unit and a button
 * that shows an ad. Show instantiates the template, Build places the two columns on the page, and
 * Start fills them from the debugger providers.
 */
using Quabble.UI;

namespace Vexa;

/// <summary>Lists the provider's ad units as they load and show. Every call opens a new panel.</summary>
[Template(TemplatePath)]
public sealed class PanelAdMaxDebugger : Component
{
    private const string TemplatePath = "PanelAdMaxDebugger";
    private const string Placement = "visualier";

    private readonly Column interstitialContainer = Ui.Column(0);
    private readonly Column rewardedContainer = Ui.Column(0);

    public static void Show() => Templates.Require<PanelAdMaxDebugger>(TemplatePath).Instantiate();

    /// <summary>
    /// Drawn one above the debugger overlay and one below that overlay's string dialog. Closing
    /// destroys the panel, since Show makes a new one each time.
    /// </summary>
    protected override void Build() => Node.With(new Canvas(DrawOrders.SdkOverlay + 1)).Add(OverlayKit.Page(
        OverlayKit.Heading("Ad Units"),
        Node.Destroy,
        Ui.Scroll(
            OverlayKit.Gap,
            Section("Interstitial", interstitialContainer, OnClickShowInterstitial),
            Section("Rewarded", rewardedContainer, OnClickShowRewarded))));

    protected override void Start()
    {
        // Without a provider the ids are null, which List turns into an empty column.
        List(interstitialContainer, IDebuggerInterstitialProvider.Global?.Ids);
        List(rewardedContainer, IDebuggerRewardProvider.Global?.Ids);
    }

    private static Column Section(string format, Column units, Action onShow) => OverlayKit.Section(
        OverlayKit.Gap, OverlayKit.Subheading(format), units, OverlayKit.Buttons(OverlayKit.Button("Show " + format, onShow)));

    private static void List(Column container, IReadOnlyList<AdUnit>? units) =>
        container.Holding((units ?? []).Select(unit => new AdUnitVisualizer(unit)));

    /// <summary>
    /// Asks the ad service, not a particular unit, as a tap on a unit's line does. Without a
    /// service nothing happens.
    /// </summary>
    private static void OnClickShowInterstitial() => IAdService.Global?.ShowInterstitial(Placement, () => Log.Info("Interstitial closed"));

    private static void OnClickShowRewarded() => IAdService.Global?.ShowRewardedVideo(Placement, () => Log.Info("Rewarded"));
}
