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

        // Its first second gone, two days read as one and 23 hours.
        Assert.Equal(GameHelper.TimeLeftToString(NewMapPack_Manager.Instance.GetTimeRemain), Driver.Until("NewMapPack").GetInChildren<Label>()!.Text);
        // Two hours away from those few seconds short of two days leave a few seconds short of 46 hours.
        Driver.Suspend(TimeSpan.FromHours(2));
        Driver.Until("01d 21h");

        // Opened again in the same run, the offer keeps its time.
        Driver.Tap(nameof(UiButtonOpenNewMapPack));
        Driver.Until("Ends in 01d 21h");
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
