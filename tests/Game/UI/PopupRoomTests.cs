/*
 * Checks how popups share the screen with what lies around them: the level's coin bag, the foot of
 * the screen and another popup. Things that step aside are judged by their opacity or by the texts
 * in sight, and each must come back in full once the popup in front has closed. The half-second
 * and one-second waits let the fades finish before anything is read.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class PopupRoomTests
{
    [GameFact]
    public void APopupsWalletStandsInForTheLevelsCoinBagUntilItCloses()
    {
        // Two seconds on the clock leave time to see the bag at full opacity before the offer
        // opens.
        Stage.InLevel(3, coins: 600).timeLeft.Value = 2;
        var bag = CoinBagController.gInstance!.Node.Children[0];
        Assert.Equal(1, bag.Opacity);

        Driver.Until(() => PopupPause.gInstance.IsShow, "the time to run out");
        Driver.Wait(0.5f);
        Assert.Equal(0, bag.Opacity);

        Driver.Tap("TimeForCoins");
        Driver.Until(Session.IsGamePlaying, "the level to go on");
        Driver.Wait(0.5f);
        Assert.Equal(1, bag.Opacity);
    }

    [GameFact]
    public void TheLanguageListOpensBelowItsFieldAndStopsShortOfTheScreensFoot()
    {
        Stage.AtHome(12);
        PopupSetting.gInstance.SShow();
        Driver.Wait(1);
        var field = Driver.Until("Language");
        Driver.Tap("Language");

        var list = Driver.Until("Options").Children[^1];
        // World Y grows upward, so the list's top edge must be lower than the field's bottom edge.
        Assert.True(list.ToWorld(list.Rect.Max).Y < field.ToWorld(field.Rect.Min).Y);
        // Pixel Y grows downward: on a screen 1000 px high the list's foot must come before 901.
        Assert.True(Screen.ToPixel(list.ToWorld(list.Rect.Min)).Y < Screen.Height * 0.9f + 1);
    }

    [GameFact]
    public void APopupBeneathAnotherStepsBackUntilTheOneInFrontCloses()
    {
        Stage.AtHome(26);
        var welcome = WelcomeBack_UI_Popup.gInstance;
        // The popup gets its prize before it is shown.
        welcome.SetItem(WelcomeBackRules.Give(0, WelcomeBack_Core.COIN_PRIZE));
        welcome.SShow();
        Driver.Wait(1);
        PiggyBank_UI_Popup.gInstance.SShow();
        Driver.Wait(1);

        // Its dimmer stays, under the one in front.
        Assert.DoesNotContain("Welcome Back!", Sight.Texts());
        Assert.DoesNotContain("Claim", Sight.Texts());
        Assert.Contains("Piggy Bank", Sight.Texts());

        PiggyBank_UI_Popup.gInstance.HHide();
        Driver.Wait(1);
        Assert.Contains("Welcome Back!", Sight.Texts());
        // The texts alone could be back while the window is still half faded, so its opacity is
        // checked too.
        Assert.Equal(1, Driver.Until("WelcomeBack_UI_Popup/Window").Opacity);

        // Closed while covered, it opens whole the next time.
        PiggyBank_UI_Popup.gInstance.SShow();
        Driver.Wait(1);
        // Both popups close here while the welcome is stepped back, which must not leave its
        // window faded for the next opening.
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
        welcome.SShow();
        Driver.Wait(1);
        Assert.Contains("Claim", Sight.Texts());
        Assert.Equal(1, Driver.Until("WelcomeBack_UI_Popup/Window").Opacity);
    }
}
