/*
 * Checks when a panel reports that its show is done if something disturbs its fade. Two panels
 * start together; one has its opacity taken over by another tween, the other is hidden.
 */
namespace Quabble.Tests;

public sealed class PanelMotionTests
{
    [GameFact]
    public void A_show_whose_fade_another_tween_takes_over_still_ends_and_an_interrupted_one_never_does()
    {
        var ui = Scene.Add(new UIController().Holding(new UiPopupManager()));
        var (taken, interrupted) = (ui.Node.Add(new FadingPanel()), ui.Node.Add(new FadingPanel()));
        List<string> calls = [];
        taken.RegisterOnShowDone(() => calls.Add("taken over"));
        interrupted.RegisterOnShowDone(() => calls.Add("interrupted"));
        taken.SShow();
        interrupted.SShow();
        // Two frames let both fades begin, so the next calls meet them halfway.
        Driver.Step(2);

        taken.panelGroup.TweenOpacity(1, 0.05f);
        interrupted.HHide();
        Driver.Wait(1);

        Assert.Equal(["taken over"], calls);
        Assert.Equal((true, false), (taken.IsShow, interrupted.panelGroup.ActiveSelf));
    }

    private sealed class FadingPanel : PanelUI
    {
        protected override INode Layout() => new Node();
    }
}
