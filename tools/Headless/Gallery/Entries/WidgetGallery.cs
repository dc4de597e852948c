/*
 * Shows the shared widgets, alone or several together. Popups that belong over the home screen
 * start from Stage.AtHome, while the rest need only a booted game, whose managers then exist.
 * Settings is also the first step of Languages and Toast, so a change to it shows in three
 * entries. Tooltips and Milestones place several widgets at once, each at its own spot.
 */
namespace Quabble.Headless;

/// <summary>The settings, the toast, the covers, the tooltips and the small widgets that screens share.</summary>
internal static class WidgetGallery
{
    [GalleryEntry]
    private static void Settings()
    {
        // Turned off before the popup opens, so that one of the settings is seen in its off state.
        PersistentData.Vibration.Value = false;
        Stage.AtHome(12);
        PopupSetting.gInstance.SShow();
    }

    [GalleryEntry]
    private static void Languages()
    {
        Settings();
        Driver.Tap("Language");
    }

    [GalleryEntry(Settle = 0.5f)]
    private static void Toast()
    {
        Settings();
        // The toast passes by itself, hence the short Settle of this entry.
        EventNotification.TriggerAdsNotAvailable();
    }

    [GalleryEntry]
    private static void Fade()
    {
        Driver.Boot();
        UiPopUpFade.Instance.SShow();
    }

    [GalleryEntry]
    private static void ShortWait()
    {
        Stage.AtHome(12);
        PopupFakeLoading.gInstance.ShowFakeLoading(5, 5);
    }

    [GalleryEntry]
    private static void WaitingForTheStore()
    {
        Stage.AtHome(12);
        PopupPurchasingIAP.gInstance.SShow();
    }

    [GalleryEntry(Settle = 0.4f)]
    private static void Iris()
    {
        Stage.AtHome(12);
        PopupTranferTheme.gInstance.ShowPopup(Vector2.Zero, onDone: null);
    }

    [GalleryEntry]
    private static void AdBreak()
    {
        Driver.Boot();
        PopupAdsLoading.Instance.SShow();
    }

    [GalleryEntry]
    private static void Tooltips()
    {
        Driver.Boot();
        var tooltips = TooltipsManager.Instance;
        // The hammer is given by its booster type here, where RewardGallery uses
        // eGameReward.Hammer; a reward can be made from either.
        QGameReward[] rewards = [new(eGameReward.Coin, 500), new(eGameReward.Ticket, 2), new(eBoosterType.Hammer, 1)];
        tooltips.ToolTipInfo.ShowTooltip(-5, 10, Localization.Get("Notification.LevellGiftLock"), null);
        tooltips.TooltipCrown.ShowTooltip(2, 10, 1, 4, 7, null);
        tooltips.TooltipGoTo.ShowTooltip(-3, 3.5f, Localization.Get("Notification.NotUnlockYet"), onGo: null, null);
        tooltips.TooltipSkin.ShowTooltip(3.4f, -3, Localization.Get("Notification.NotUnlockYet"), "Character_2", null);
        tooltips.TooltipRewards.ShowTooltip(-3, -6, "", rewards, null);
        // The claim action is empty, so a tap on it would hand out nothing.
        tooltips.TooltipRewardsClaim.ShowTooltip(2, -12, rewards, null, onClaim: () => { });
    }

    [GalleryEntry]
    private static void Milestones()
    {
        Driver.Boot();
        var bar = new UIProgressBarText().Sized(PopupFrame.ContentWidth, 72);
        var (claimed, finish) = (new UIChest(Sprite.Load("chests/wood_open")), new UIFinish());
        var (message, disabled) = (new UiMessage(), new UIButtonSimpleText("Common.Claim", Palette.Go));
        // The frame goes straight onto the popup manager's node, with no popup class around it.
        // The message sits in Overlay, which lets it stand at its own position, outside the column
        // of Content.
        UiPopupManager.Instance.Node.Add(new PopupFrame("Common.Claim", null)
        {
            Content =
            [
                Ui.Hero("chests/gold_closed"),
                bar,
                Ui.Row(40, claimed, new UIChest(Sprite.Load("chests/silver_closed")), new UILock(), finish),
                disabled,
            ],
            Overlay = [message.At(200, 720)],
        });

        // The widgets change state only now that the frame holding them is in the tree, which is
        // why they were kept in variables. The bar runs to 7 of 10, or 70 percent.
        bar.SetProgress(7, 10, anim: true);
        claimed.OnFinish();
        finish.OnFinish();
        disabled.SetEnable(false);
        message.ShowMessage(Localization.Get("Tutorial.TapScrew"), isLeft: true);
    }

    [GalleryEntry]
    private static void MaskOnTheBoard()
    {
        Driver.Boot();
        TutorialMaskWorldSpace.Instance.HighLight(0, 3, 220, 220, null);
        // Takes the key itself, unlike the tooltips, which are given text already looked up with
        // Localization.Get.
        TutorialMaskWorldSpace.Instance.SetContentLocalize("Tutorial.TapScrew");
    }
}
