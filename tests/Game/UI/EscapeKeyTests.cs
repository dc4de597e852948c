/*
 * Presses Escape in a level, on a time-out, over stacked popups, on the bare home screen and in
 * the shop, and compares the outcome with what the matching button would do. Most presses are
 * followed by a wait, so that popups have opened or closed before their state is read.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class EscapeKeyTests
{
    [GameFact]
    public void EscapePausesALevelAsThePauseButtonDoesAndGoesOnAsTheCloseButtonDoes()
    {
        Stage.InLevel(3);
        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);

        Assert.True(PopupPause.gInstance.IsShow);
        Assert.Equal(ePauseType.Setting, PopupPause.gInstance.pauseType);
        // The time left is compared exactly after a wait of 2, so any ticking behind the pause
        // popup would fail.
        float clock = Session.TimeLeft;
        Driver.Wait(2);
        Assert.Equal(clock, Session.TimeLeft);

        Driver.Press(KeyCode.Escape);
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        Assert.False(PopupPause.gInstance.IsShow);
    }

    [GameFact]
    public void EscapeOnATimeOutGivesUpAsItsCloseButtonDoes()
    {
        Stage.InLevel(3).TimeOut();
        Driver.Wait(1);

        Driver.Press(KeyCode.Escape);
        UntilHome();
        // Reaching home shows the level was given up; this shows that Escape did not open the
        // pause popup instead.
        Assert.False(PopupPause.gInstance.IsShow);
    }

    [GameFact]
    public void EscapeClosesOnlyTheTopPopupAndATextFieldHearsItFirst()
    {
        Stage.AtHome(3);
        PopupSetting.gInstance.SShow();
        Driver.Tap("Settings.GiftCode");
        Driver.Wait(1);
        // The last open panel is the top one, here the gift code popup lying over the settings.
        var gift = UiPopupManager.Instance.OpenPanels[^1];
        Assert.NotNull(Keyboard.Focus);

        // Three presses peel off three layers: the first only takes the focus from the text field,
        // the second closes the gift popup, the third the settings.
        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);
        Assert.Null(Keyboard.Focus);
        Assert.True(gift.IsShow);

        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);
        Assert.False(gift.IsShow);
        Assert.True(PopupSetting.gInstance.IsShow);

        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);
        Assert.True(UiPopupManager.Instance.IsNoPanel);
    }

    [GameFact]
    public void EscapeOnAPopupWithoutACloseButtonOrOnAnEmptyHomeScreenDoesNothing()
    {
        Stage.AtHome(3);
        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);
        Assert.True(UiPopupManager.Instance.IsNoPanel);
        Assert.Equal(UIController.UIState.Menu, UIController.Instance.currentState);

        var popup = WelcomeBack_UI_Popup.gInstance;
        popup.SetItem(WelcomeBackRules.Give(0, WelcomeBack_Core.COIN_PRIZE));
        popup.SShow();
        Driver.Wait(1);
        // The balance is read once the popup is up, after its prize was given, so only a payment
        // caused by the key press could change it.
        int coins = PersistentData.GetCoin();

        Driver.Press(KeyCode.Escape);
        Driver.Wait(1);
        Assert.True(popup.IsShow);
        Assert.Equal(coins, PersistentData.GetCoin());
    }

    [GameFact]
    public void EscapeClosesTheShopAsItsCloseButtonDoes()
    {
        Stage.AtHome(3);
        UIController.Instance.ShowShop();
        Driver.Wait(1);

        Driver.Press(KeyCode.Escape);
        UntilHome();
        Assert.Equal(UIController.UIState.Menu, UIController.Instance.currentState);
    }
}
