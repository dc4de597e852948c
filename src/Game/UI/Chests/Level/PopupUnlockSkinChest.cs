/*
 * Offers the skin given to SetPrize, which either claims it at once or, when LevelChestManager
 * says so, holds it back behind a rewarded ad. Claim unlocks the skin held in skinId and swaps the
 * ad offer for the use and continue buttons, so SetPrize has to run before any button is of use.
 * No thanks, continue and use leave through Close, whose hiding runs the caller's close action.
 */
namespace Quabble.UI;

/// <summary>The skin chest: every third one is a gift, and the others ask for an ad.</summary>
[Template("UI/Popups2/PopupUnlockSkinChest")]
public sealed class PopupUnlockSkinChest : LevelChestPopup<PopupUnlockSkinChest>
{
    private readonly ChestAnimationControl chest = new("skin");
    private readonly Image imgPrize = new Image().Sized(340);
    private readonly PopupFrame frame;
    private readonly Column groupAds;
    private readonly Column groupNotAds;
    private readonly QButton btnNoThanks;
    private string skinId = "";

    public PopupUnlockSkinChest()
    {
        groupAds = Ui.Column(24,
            Ui.Line("Chest.WatchToKeep"),
            Ui.Button("Unlock", Palette.Neutral, ClickClaimAds, Ui.ButtonWidth, Ui.ButtonHeight,
                Ui.Icon("video", 88), Ui.Caption("Common.Unlock", Palette.Neutral, 400)));
        groupNotAds = Ui.Column(24,
            Ui.Line("Chest.Yours"),
            Ui.Button("Common.UseNow", Palette.Go, ClickUse).Named("Use"),
            Ui.Button("Common.Continue", Palette.Neutral, ClickContinue).Named("Continue"));
        btnNoThanks = Ui.Link("Chest.NoThanks", ClickNoThanks).Named("NoThanks");
        frame = new PopupFrame("", onClose: null) { Content = [chest.Showing(imgPrize), groupAds, groupNotAds], Footer = [btnNoThanks] };
    }

    public void SetPrize(string id)
    {
        var skin = BaseItemConfig.GetItem(skinId = id);
        // An id without an item leaves the picture empty and the title key at the bare
        // "Chest.New"; the rest still runs.
        imgPrize.Sprite = skin?.previewImg;
        frame.Title.SetKey("Chest.New" + skin?.GetItemType());

        // Read before UnlockSkinChest, so that whatever that call changes cannot alter the choice
        // for this chest.
        bool needsAd = LevelChestManager.IsUnlockAds();
        LevelChestManager.UnlockSkinChest();
        if (needsAd)
            ShowClaimed(false);
        else
            Claim();
    }

    public void Claim()
    {
        PersistentData.UnlockSkin(skinId);
        ShowClaimed(true);
    }

    /// <summary>
    /// Claim is the ad's callback and leaves the popup open, so the player goes on to choose
    /// between using the skin and continuing.
    /// </summary>
    public void ClickClaimAds() =>
        SdkBridge.ShowRewarded(Claim, EventNotification.TriggerAdsNotAvailable, "rewarded_unlock_skin_chest", eAdsRewardType.None);

    public void ClickNoThanks() => Close();

    public void ClickContinue() => Close();

    public void ClickUse()
    {
        PersistentData.UseItem(skinId);
        Close();
    }

    protected override INode Layout() => frame;

    private void ShowClaimed(bool claimed)
    {
        groupAds.SetActive(!claimed);
        btnNoThanks.SetActive(!claimed);
        groupNotAds.SetActive(claimed);
    }
}
