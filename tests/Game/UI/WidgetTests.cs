/*
 * Exercises single widgets on a small UIController made here, without booting the game. Each case
 * calls a widget or its manager, lets time pass with Driver.Wait and reads the texts or nodes in
 * sight. The waits are chosen to fall inside or just after an animation or a stay, so a change to
 * those durations can break a case.
 */
namespace Quabble.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// Made anew for each case, as the test runner creates an instance per case.
    /// </summary>
    private readonly UIController ui = Scene.Add(new UIController().Holding(new NoticeUIs(), new TutorialMask(), new UiNotification()));

    [GameFact]
    public void A_progress_bar_counts_on_from_what_it_last_showed_and_reports_only_its_last_call()
    {
        var bar = ui.Node.Add(new UIProgressBarText().Sized(600, 60));
        var reports = new List<bool>();
        bar.SetProgress(2, 10);
        // Counting from 2 to 2 shows no movement; a bar that started again from zero would show
        // less at this moment.
        bar.SetProgress(2, 10, anim: true);
        Driver.Wait(0.2f);
        Assert.Equal(["2/10"], Sight.Texts());

        bar.SetProgress(7, 10, reports.Add, anim: true);
        Driver.Wait(0.5f);
        // Caught midway from 2 to 7, which proves that the count goes on from the value last
        // shown.
        Assert.Equal(["5/10"], Sight.Texts());

        // Cuts off the count to 7, whose report then never comes. The 15 is held to the maximum of
        // 10.
        bar.SetProgress(15, 10, reports.Add, anim: true);
        Driver.Wait(1.2f);
        Assert.Equal(["10/10"], Sight.Texts());
        Assert.Equal([true], reports);
    }

    [GameFact]
    public void A_new_toast_replaces_the_old_and_restarts_its_stay_even_with_time_stopped()
    {
        // Stops game time, so the toasts must run on a clock that ignores the scale.
        Time.Scale = 0;
        EventNotification.TriggerCantUndo();
        Driver.Wait(1.2f);
        EventNotification.TriggerCoinNotEnough();
        Driver.Wait(0.9f);
        // The new toast is 0.9 seconds old here and gone at 1.7; the first would be 2.1 seconds
        // old by now.
        Assert.Equal(["Not enough coins"], Sight.Texts());

        Driver.Wait(0.8f);
        Assert.Empty(Sight.Texts());
    }

    [GameFact]
    public void A_tooltip_stays_on_screen_and_closes_on_a_tap_elsewhere_but_not_on_itself()
    {
        var tooltip = TooltipsManager.Instance.ToolTipInfo;
        // Asked for far to the left, so the bubble has to be pushed back until its left edge is at
        // pixel 0 or more.
        tooltip.ShowTooltip(-5, 0, "This gift is still locked", board: null);
        Driver.Wait(0.5f);
        var bubble = Sight.Find("Bubble").Single();
        Assert.True(Screen.ToPixel(bubble.ToWorld(bubble.Rect.Min)).X >= 0);

        Driver.TapWorld(bubble.Center);
        Assert.True(tooltip.IsShown);
        Driver.Tap(900, 2000);
        Assert.False(tooltip.IsShown);
    }

    [GameFact]
    public void A_tutorial_mask_takes_only_the_tap_on_its_target_and_runs_its_step_once()
    {
        var taps = new List<string>();
        var target = ui.Node.Add(Ui.Button("Common.Ok", Palette.Go, () => taps.Add("target")));
        var other = ui.Node.Add(Ui.Button("Common.Cancel", Palette.Danger, () => taps.Add("other")).At(0, 600));
        TutorialMask.Instance.HighLight(target.Node, "", () => taps.Add("step"));

        // The tap on the other button is swallowed, the first on the target runs the step in place
        // of the button's action, and the second reaches the button because the mask is done.
        foreach (var button in new[] { other, target, target })
            Driver.TapWorld(button.Node.Center);

        Assert.Equal(["step", "target"], taps);
        // No draw order may be left on the target once the mask has let go of it.
        Assert.Null(target.Node.DrawOrder);
    }
}
