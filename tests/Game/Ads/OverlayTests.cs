/*
 * Drives the two debugging overlays as a tester would, and checks the layout and text dump
 * helpers. The overlay tests read the visible texts, while the helper tests compare exact widths
 * and strings.
 */
namespace Quabble.Tests;

public class OverlayTests
{
    [GameFact]
    public void ATesterOpensBothOverlaysAndDrivesAUnitByHand()
    {
        // Without fill the unit has no value to show and reports LoadFailed, until it is loaded by
        // hand further down.
        Settings.Override("ads.fill.sample-rewarded", false);
        AdRig.Start();
        AdManager.ShowAdsPanel();
        // The panel stays shut until the tester setting is on.
        Assert.False(Driver.Sees<CanvasSdkDebugger>());

        Settings.Override("debug.tester", true);
        AdManager.ShowAdsPanel();
        Assert.Equal((7, 2), (Sight.Texts().Count(text => text == "Valid"), Sight.Texts().Count(text => text == "Invalid")));

        Driver.Tap("Ads Loaded Value Info");
        Assert.Contains("Rewarded: N/A", Sight.Texts());
        Driver.Tap("DialogStringInfo/Close");

        Driver.Tap("Show Debugger Panel");
        Driver.Until("LoadFailed");
        Settings.Override("ads.fill.sample-rewarded", true);
        Driver.Tap(AdRig.Rewarded);
        // A revenue of 0.009 per impression is shown per thousand, hence nine dollars.
        Driver.Until("$9.00", seconds: 0.2f);
        Driver.Tap("Show Rewarded");
        AdViewer.Watch();
        Assert.Contains("Rewarded", Logged.Infos);

        Driver.Tap("PanelAdMaxDebugger/Close");
        Driver.Tap("CanvasSdkDebugger/Close");
        Assert.Empty(Sight.Texts());
        Assert.Empty(Logged.Warnings);
    }

    [GameFact]
    public void WithoutAnAdServiceItsCategorySaysSo()
    {
        SdkDebugger.Show();

        Assert.Contains("Not Exist", Sight.Texts());
        Assert.False(Driver.Sees("Show Banner"));
    }

    [GameFact]
    public void AFlowLayoutWrapsNarrowsAndKeepsItsRowsWhenLaidOutAgain()
    {
        Node[] boxes = [Ui.Box(100, 20), Ui.Box(150, 30), Ui.Box(500, 20)];
        var flow = Scene.Add(new FlowLayoutGroup { Spacing = 10, ChildForceExpandWidth = true }.Sized(300, 0).Holding(boxes));
        LayoutGroup.Flush();
        // The first row needs 100 + 10 + 150 = 260 of 300, so the 40 left over give each box 20.
        // The box of 500 is narrowed to the full width.
        Assert.Equal([120, 170, 300], boxes.Select(box => box.Width));
        Assert.Equal(60, flow.Node.Height);

        flow.Node.Add(Ui.Box(30, 20)).SiblingIndex = 0;
        LayoutGroup.Flush();
        // With the new box the row is exactly full: 30 + 100 + 150 and two gaps make 300. Had the
        // stretched 120 and 170 been measured, the row would have broken.
        Assert.Equal([100, 150, 300], boxes.Select(box => box.Width));
    }

    [Fact]
    public void ADumpNestsCollectionsAndStopsAtCycles()
    {
        var sample = new Sample();
        // The sample holds itself, which would recurse forever without the check for cycles.
        sample.items.AddRange(["x", sample]);

        Assert.Equal(
            "a: 1\no: null\nmap: {\n\tkey: \"k\"\n\tvalue: 2\n}\nitems: [\n\t[0]: \"x\"\n\t[1]: \n\t\tSample: <circular-reference>\n]",
            ClassUtility.GetStringDebugData(sample));
    }

    private sealed class Sample
    {
        public readonly int a = 1;
        public readonly object? o = null;
        public readonly Dictionary<string, int> map = new() { ["k"] = 2 };
        public readonly List<object> items = [];
    }
}
