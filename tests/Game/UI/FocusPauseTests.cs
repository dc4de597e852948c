/*
 * Takes window focus away and gives it back, then checks the popups: a level in play gets the
 * pause popup and a stopped clock, while a time-out offer or the home screen stays unchanged.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class FocusPauseTests
{
    [GameFact]
    public void LeavingTheWindowMidLevelPausesItAsThePauseButtonWouldAndNoMore()
    {
        Stage.InLevel(3);
        Runtime.SetFocused(false);
        Driver.Wait(1);

        Assert.True(PopupPause.gInstance.IsShow);
        Assert.Equal(ePauseType.Setting, PopupPause.gInstance.pauseType);
        float clock = Session.TimeLeft;
        Driver.Wait(3);
        Assert.Equal(clock, Session.TimeLeft);

        // Coming back is not a return to the application: nothing else opens, and the player decides when to go on.
        Runtime.SetFocused(true);
        Driver.Wait(1);
        Assert.False(Runtime.IsPaused);
        Assert.Single(UiPopupManager.Instance.OpenPanels, panel => panel is Popup);
        Driver.Tap("Continue");
        Driver.Until(Session.IsGamePlaying, "the level to go on");
    }

    [GameFact]
    public void AnOfferAlreadyOnScreenOrTheHomeScreenIsLeftAsItIs()
    {
        Stage.InLevel(3).TimeOut();
        Runtime.SetFocused(false);
        Driver.Wait(1);
        // One popup serves both cases, so only its type shows that the pause has not replaced the
        // offer.
        Assert.Equal(ePauseType.TimeOut, PopupPause.gInstance.pauseType);
        Assert.Single(UiPopupManager.Instance.OpenPanels, panel => panel is Popup);

        Stage.AtHome(3);
        // Copied, so that the later comparison is with the panels open before the focus changed.
        var open = UiPopupManager.Instance.OpenPanels.ToArray();
        // Focus is still lost from the level above; regaining it first makes the next call a fresh
        // loss.
        Runtime.SetFocused(true);
        Runtime.SetFocused(false);
        Driver.Wait(1);
        Assert.Equal(open, UiPopupManager.Instance.OpenPanels);
    }
}
