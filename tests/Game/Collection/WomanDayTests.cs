namespace Quabble.Tests;

public sealed class WomanDayTests
{
    // The shipped window opens on 6 March 2027; the thresholds are 0, 5, 10 and 15, and the first floor hands out its gifts 3, 1, 2.
    private const string DayOne = "2027-03-06T10:00Z";

    private static WomanDayEventMgr Event => GameEventManager.womanDayEvent;

    [GameFact]
    [StartAt(DayOne)]
    public void FromLevelFiveTheButtonLeadsThroughStartAndInfoToTheFloorsAndTheSaleFollowsTheFirstClose()
    {
        List<string> toasts = [];
        Stage.AtHome(4);
        EventNotification.Register((key, _) => toasts.Add(key));
        Driver.Until(() => Event.EventIsComingLevel(), "the announced run");
        Driver.Until("WomanDay", seconds: 3);
        Assert.True(Driver.Sees("WomanDay/Lock"));
        Driver.Tap("WomanDay");
        Assert.Equal(["Notification.NotUnlockYet"], toasts);

        PersistentData.SetLevelUp(5);
        Driver.Until(() => Event.IsActive(), "the run");
        Driver.Wait(0.6f);
        Driver.Tap("WomanDay");
        Driver.Tap("WMD_Start_Popup/Continue");
        var main = Driver.Until<WMD_UI_PopupMain>();
        Driver.Until<WMD_Info_Popup>();
        Driver.Tap("WMD_Info_Popup/Ok");
        Driver.Wait(1);

        Driver.Tap("WMD_UI_PopupMain/Floor 2/Box 1");
        Assert.Equal("Notification.LevellGiftLock", toasts[^1]);

        int coins = PersistentData.GetCoin();
        Driver.Tap("WMD_UI_PopupMain/Floor 1/Box 2");
        Driver.Until(() => PersistentData.GetCoin() == coins + 80, "the floor's third gift");
        Assert.Equal([2], Event.GetListGiftCollect(1));

        Driver.Tap("WMD_UI_PopupMain/Close");
        Driver.Wait(0.3f);
        Assert.DoesNotContain(Sight.All<WMD_Sale_Popup>(), popup => popup.IsShow);
        Driver.Until<WMD_Sale_Popup>(seconds: 1);
        Assert.False(main.firstOpen);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void ThreeBoughtPointsHideTheirButtonOnceFewerThanThreeAreMissing()
    {
        var main = OpenAt(score: 10);
        Driver.Tap("WMD_UI_PopupMain/BuyScore");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Event.GetScore() == 13, "the bought points");
        Driver.Wait(1.5f);
        Assert.False(Driver.Sees("WMD_UI_PopupMain/BuyScore"));
        Assert.True(Driver.Sees("WMD_UI_PopupMain/UnlockFloor"));
        Assert.Equal(13, main.score);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void TheFinishPurchaseFreesEveryBoxAtOnceAndOpensTheFloorsOneByOne()
    {
        var main = OpenAt(score: 2);
        Event.OnCollectGift(1, 1);
        Event.OnCollectGift(1, 2);
        Driver.Tap("WMD_UI_PopupMain/UnlockFloor");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Event.IsFreeAllGift(), "the purchase");
        Assert.True(main.Floor(1)[2].IsWaiting);
        Assert.True(main.Floor(2)[0].IsLocked);

        List<int> opened = [];
        Driver.Until(() =>
        {
            int floors = Enumerable.Range(1, 4).Count(floor => !main.Floor(floor)[0].IsLocked);
            if (opened.Count == 0 || opened[^1] != floors)
                opened.Add(floors);
            return floors == 4;
        }, "every floor", seconds: 10);
        Assert.Equal([1, 2, 3, 4], opened);
        Assert.Equal(15, Event.GetScore());
        Assert.False(Driver.Sees("WMD_UI_PopupMain/UnlockAllGifts"));
    }

    [GameFact]
    [StartAt(DayOne)]
    public void WonLevelsAddAPointEachAndFlyInAsOneBadge()
    {
        Stage.AtHome(12);
        Driver.Until(() => Event.IsActive(), "the run");
        Event.SetShowPopupStart(true);
        WomanDayEventMgr.FirstShowSale = false;
        for (int win = 0; win < 2; win++)
        {
            Playing.UntilHomeIsFree();
            Driver.Tap("UiMenu/Play");
            Playing.WinLevel();
        }

        Assert.Equal(2, Event.GetScore());
        Driver.Until(() => !Event.HasScoreCache(), "the flight");
        Assert.Contains("+1", Sight.Texts());
    }

    private static WMD_UI_PopupMain OpenAt(int score)
    {
        Stage.AtHome(12);
        Driver.Until(() => Event.IsActive(), "the run");
        Event.SetScore(score);
        Event.SetShowPopupStart(true);
        Event.SetShowTutorial(true);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);
        Driver.Tap("WomanDay");
        var main = Driver.Until<WMD_UI_PopupMain>();
        Driver.Wait(1.5f);
        return main;
    }
}
