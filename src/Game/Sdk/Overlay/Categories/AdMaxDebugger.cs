/*
 * Supplies the overlay with reports on ad mediation and with buttons that act on it. Each list is
 * built when it is read, so the values shown are those of the moment the panel was drawn. The
 * sorting buttons answer through SdkDebugger, in the overlay's string dialog.
 */
namespace Vexa;

/// <summary>The mediation layer's reports, and the ways into its unit panel and the network's own debugger.</summary>
public sealed class AdMaxDebugger : DebuggerCategoryT<AdMaxDebugger>
{
    public override IReadOnlyList<DebuggerField> Fields =>
    [
        new("SDK Version", GetSdkVersion()),
        new("Segment Info", MaxSegmentManager.GetDebugInfo()),
        new("Ads Loaded Value Info", AdRevenueLoadedProvider.GetDebugInfo()),
        new("Waterfall Info", WaterfallManager.GetDebugInfo()),
    ];

    /// <summary>
    /// Passed as an object, so the panel writes out its fields through ClassUtility instead of a
    /// ready-made text.
    /// </summary>
    public override IReadOnlyList<DebuggerObjectField> ObjectFields => [new(nameof(AdConfigMax), AdConfigMax.Instance)];

    public override IReadOnlyList<DebuggerButton> Buttons =>
    [
        new("Show Debugger Panel", PanelAdMaxDebugger.Show),
        new("Show Max Debugger", PlatformServices.AdMediation.ShowMediationDebugger),
        new("Force Refresh Waterfall Sorting", RefreshSorting),
        new("Check Sorting Status", ShowSortingStatus),
    ];

    public static string GetSdkVersion() => SdkVersionProvider.SdkVersion;

    private static void RefreshSorting()
    {
        // The refresh comes first, so that the report below is asked for after it.
        WaterfallManager.ForceRefreshSorting();
        SdkDebugger.ShowStringInfo("Waterfall Info", WaterfallManager.GetDebugInfo());
    }

    private static void ShowSortingStatus() => SdkDebugger.ShowStringInfo(
        "Sorting Status",
        WaterfallManager.IsSortingWorking() ? "Every waterfall is in descending order." : "A waterfall is out of order.");
}
