namespace Quabble.Tests;

public sealed class NewMapPackTests
{
    [GameFact]
    public void ANewChapterOffersItsMapPackWithACountingButtonUntilItIsBought()
    {
        int end = ChapterConfigs.Instance.milestones[0];
        Stage.InLevel(end);
        Playing.WinAtOnce();
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until<NewAnnouncement_Popup>();
        Driver.Until(Localization.Get("SeashellShore") + "\n" + Localization.Get("WelcomePack"));
        Assert.Equal(172800, NewMapPack_Manager.Instance!.GetTimeRemain);
        Driver.Tap("NewMapPack_UI_Popup/Close");

        Assert.Equal("02d 00h", Driver.Until("NewMapPack").GetInChildren<Label>()!.Text);
        Driver.Suspend(TimeSpan.FromHours(2));
        Driver.Until("01d 22h");

        // Opened again in the same run, the offer keeps its time.
        Driver.Tap(nameof(UiButtonOpenNewMapPack));
        Driver.Until("Ends in 01d 22h");
        int coins = PersistentData.GetCoin();
        Driver.Tap("NewMapPack_UI_Popup/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until(() => PersistentData.GetCoin() == coins + 2500, "the pack's coins");
        Driver.Wait(2.5f);
        Assert.False(NewMapPack_Manager.IsActivePack() || Driver.Sees<UiButtonOpenNewMapPack>());
    }

    [GameFact]
    public void TheFirstMapHasNoPackAndStartsNoOffer()
    {
        Stage.AtHome(5);
        NewMapPack_UI_Popup.gInstance.SShow();
        Driver.Wait(1);
        Assert.False(Driver.Sees<NewMapPack_UI_Popup>() || NewMapPack_Manager.IsActivePack());
    }
}
