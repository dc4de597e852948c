/*
 * Plays the WomanDay event through its screens: the button at home, the start and info popups, the
 * floors with their boxes, the purchases and the tips. Most tests go through OpenAt, which puts
 * score and opened boxes into the event before the main popup is opened, then tap by path and
 * compare the popup with the event's state. Some results appear only after an animation, so the
 * waits between a tap and its check are part of the tests. Floors and boxes are numbered from 1 in
 * paths and in the event, but the boxes in a popup's floor list are indexed from 0.
 */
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
        // Level 4 is one short of the level the run needs, so the button is announced but locked,
        // and a tap only brings the notification.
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
        // The info popup comes up over the main one on this first visit and has to be closed
        // before a box can be tapped.
        Driver.Until<WMD_Info_Popup>();
        Driver.Tap("WMD_Info_Popup/Ok");
        Driver.Wait(1);

        Driver.Tap("WMD_UI_PopupMain/Floor 2/Box 1");
        Assert.Equal("Notification.LevellGiftLock", toasts[^1]);

        int coins = PersistentData.GetCoin();
        Driver.Tap("WMD_UI_PopupMain/Floor 1/Box 2");
        // Box 2 is tapped, yet the 80 coins of gift 3 arrive, because the floor's order begins
        // with 3.
        Driver.Until(() => PersistentData.GetCoin() == coins + 80, "the floor's third gift");
        // What is stored is the number of the tapped box, not that of the gift.
        Assert.Equal([2], Event.GetListGiftCollect(1));

        Driver.Tap("WMD_UI_PopupMain/Close");
        Driver.Wait(0.3f);
        // The sale must not come up together with the closing: it is still absent after 0.3
        // seconds and has to appear within the next second.
        Assert.DoesNotContain(Sight.All<WMD_Sale_Popup>(), popup => popup.IsShow);
        Driver.Until<WMD_Sale_Popup>(seconds: 1);
        Assert.False(main.firstOpen);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void ThreeBoughtPointsHideTheirButtonOnceFewerThanThreeAreMissing()
    {
        // 10 points plus the 3 bought make 13, which leaves 2 to the last threshold of 15. That is
        // fewer than one purchase adds, so its button goes, while the one that unlocks a floor
        // stays.
        var main = OpenAt(score: 10);
        Driver.Tap("WMD_UI_PopupMain/BuyScore");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Event.GetScore() == 13, "the bought points");
        Driver.Wait(1.5f);
        Assert.False(Driver.Sees("WMD_UI_PopupMain/BuyScore"));
        Assert.True(Driver.Sees("WMD_UI_PopupMain/UnlockFloor"));
        // The popup keeps a score of its own for display, which has to catch up with the event's.
        Assert.Equal(13, main.score);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void TheFinishPurchaseFreesEveryBoxAtOnceAndOpensTheFloorsOneByOne()
    {
        var main = OpenAt(score: 2);
        var thresholds = Event.Config!.floorScoreRqs;
        // The bar counts towards the next floor's threshold, so a score of 2 reads "2/5".
        // Thresholds are indexed from 0, so the number of the floor reached is the index of the
        // next one.
        Assert.Equal($"2/{thresholds[Event.Config.GetFloor(2)]}", main.BarCaption);
        // Uses up both free picks of floor 1, so that its third box can be waiting only through
        // the purchase.
        Event.OnCollectGift(1, 1);
        Event.OnCollectGift(1, 2);
        Driver.Tap("WMD_UI_PopupMain/UnlockFloor");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Event.IsFreeAllGift(), "the purchase");
        Assert.True(main.Floor(1)[2].IsWaiting);
        // The purchase has already taken effect in the event, but on the screen floor 2 is still
        // closed: the floors open one after another.
        Assert.True(main.Floor(2)[0].IsLocked);

        List<int> opened = [];
        // The condition is evaluated again and again while the game runs, and it notes the number
        // of open floors when that changes. The list 1, 2, 3, 4 therefore proves that no two
        // floors opened at once; a jump would leave a number out.
        Driver.Until(() =>
        {
            int floors = Enumerable.Range(1, 4).Count(floor => !main.Floor(floor)[0].IsLocked);
            if (opened.Count == 0 || opened[^1] != floors)
                opened.Add(floors);
            return floors == 4;
        }, "every floor", seconds: 10);
        Assert.Equal([1, 2, 3, 4], opened);
        Assert.Equal(15, Event.GetScore());
        Assert.Equal($"15/{thresholds[^1]}", main.BarCaption);
        Assert.False(Driver.Sees("WMD_UI_PopupMain/UnlockAllGifts"));
    }

    /// <summary>Points won after the last floor has opened fill nothing more: the bar reads full, not "22/15".</summary>
    [GameFact]
    [StartAt(DayOne)]
    public void PointsPastTheLastThresholdReadAsAFullBar()
    {
        int last = Event.Config!.floorScoreRqs[^1];
        var main = OpenAt(score: last + 7);
        Assert.Equal($"{last}/{last}", main.BarCaption);
    }

    [GameFact]
    [StartAt(DayOne)]
    public void WonLevelsAddAPointEachAndFlyInAsOneBadge()
    {
        Stage.AtHome(12);
        Driver.Until(() => Event.IsActive(), "the run");
        // Marks the start popup as already shown, so that it does not come between the home screen
        // and the play button.
        Event.SetShowPopupStart(true);
        WomanDayEventMgr.FirstShowSale = false;
        for (int win = 0; win < 2; win++)
        {
            // After a win the home screen may still be busy, so each round waits until the button
            // can be tapped.
            Playing.UntilHomeIsFree();
            Driver.Tap("UiMenu/Play");
            Playing.WinLevel();
        }

        Assert.Equal(2, Event.GetScore());
        // Points won are held in a cache until they have flown to the button; the badge's text is
        // looked for as soon as the cache is empty.
        Driver.Until(() => !Event.HasScoreCache(), "the flight");
        Assert.Contains("+1", Sight.Texts());
    }

    // Score 5 opens floors 1 and 2; one box of floor 1 is opened, so floor 1 still has a pick, and floors 3 and 4 stay locked.
    [GameFact]
    [StartAt(DayOne)]
    public void EveryBoxIsItsOwnPictureAndEachFloorsBoxesSpreadOverTheirRow()
    {
        var main = OpenAt(score: 5, opened: (1, 2));
        var closed = new List<string>();
        for (int floor = 1; floor <= WomanDayConfig.Floors; floor++)
        {
            var row = Sight.PixelRect(Sight.Find($"WMD_UI_PopupMain/Floor {floor}").Single());
            // The visible labels in the row make up the floor's pick badge. A floor that shows
            // none gives an empty list, which the checks below allow for.
            var badge = Sight.Find($"WMD_UI_PopupMain/Floor {floor}").Single().GetAllInChildren<Label>().Select(label => label.Node)
                .Where(Sight.IsVisible).Select(Sight.PixelRect).ToList();
            var boxes = main.Floor(floor).Select(box => (Box: box, Rect: Sight.PixelRect(box.Node))).ToList();
            foreach (var (box, rect) in boxes)
            {
                var pictures = box.Node.GetAllInChildren<Image>().Where(image => Sight.IsVisible(image.Node) && image.Sprite is not null).ToList();
                Assert.True(pictures.Count > 0, $"Box {box.index} of floor {floor} shows nothing.");
                Assert.True(rect.Min.X >= row.Min.X && rect.Max.X <= row.Max.X && rect.Min.Y >= row.Min.Y && rect.Max.Y <= row.Max.Y, $"Box {box.index} of floor {floor} at {rect} leaves its row {row}.");
                Assert.All(badge, label => Assert.False(label.Overlaps(rect), $"Box {box.index} of floor {floor} covers its pick badge."));
                // Only boxes that can still be opened are compared by picture: at this score,
                // those of floor 1 without box 2 and those of floor 2.
                if (!box.IsOpened && !box.IsLocked)
                    closed.Add(pictures.Select(image => image.Sprite!.Path).Last(path => path.StartsWith("womanday/", StringComparison.Ordinal)));
            }

            // Compares each box with its left neighbour; k counts from 0 in the list, so the
            // message names boxes k and k + 1.
            for (int k = 1; k < boxes.Count; k++)
                Assert.False(boxes[k - 1].Rect.Overlaps(boxes[k].Rect), $"Boxes {k} and {k + 1} of floor {floor} overlap.");

            // The boxes reach across the room they have: from the row's left edge to its badge, or to its right edge when it has none.
            float right = badge.Count > 0 ? badge.Min(label => label.Min.X) : row.Max.X;
            float leftGap = boxes[0].Rect.Min.X - row.Min.X;
            float rightGap = right - boxes[^1].Rect.Max.X;
            // The space on the right may exceed that on the left by less than one box width. With
            // 10 px on the left and boxes 80 px wide, 89 px on the right still pass and 90 fail.
            Assert.True(rightGap < leftGap + boxes[0].Rect.Size.X,
                $"Floor {floor}'s boxes leave {rightGap:0} px empty on the right and {leftGap:0} px on the left.");
        }

        Assert.True(main.Floor(1)[1].IsOpened);
        // One list covers all floors, so a picture used twice fails even when its boxes are on
        // different floors.
        Assert.Equal(closed.Count, closed.Distinct().Count());
    }

    /// <summary>
    /// A locked floor's tip says how many flowers it lacks and leaves the time left in sight in every language: a short one-line
    /// tip has room above the floor's marker only over the countdown, so it hangs below it there.
    /// </summary>
    [GameFact]
    [StartAt(DayOne)]
    public void ALockedFloorsTipLeavesTheTimeLeftInSight()
    {
        // At 7 points floor 3, which needs 10, is locked and lacks 3 flowers.
        OpenAt(score: 7, (1, 2));
        var tip = TooltipsManager.Instance.ToolTipInfo;
        // Found by its key, since the text changes with each language.
        var time = Sight.All<QLocalizedLabel>().Single(label => label.LocalizationKey == "WomanDay.TimeLeft").Node;
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Tap("WMD_UI_PopupMain/Marker 3");
            Driver.Wait(0.5f);
            Assert.True(tip.IsShown, $"In {language}, the tip did not open.");
            // Measured anew for each language, as the label's area may change with its text.
            var clock = Rect.Spanning(time.ToWorld(time.Rect.Min), time.ToWorld(time.Rect.Max));
            Assert.False(tip.BubbleArea.Overlaps(clock), $"In {language}, the tip at {tip.BubbleArea} covers the time left at {clock}.");
            // The same tip serves every language, so it is closed before the next round; left
            // open, it would satisfy the next check without the tap having worked.
            tip.HideTooltip();
            Driver.Wait(0.3f);
        }
    }

    /// <summary>
    /// Opens the main popup at home with the given score and opened boxes. The run has to be active
    /// first, and the state is set before the tap so that the popup opens on it. The two flags skip
    /// the start popup and the tutorial, HideAll clears what could cover the button, and the last
    /// wait lets the opening settle before anything is measured.
    /// </summary>
    private static WMD_UI_PopupMain OpenAt(int score, params (int Floor, int Box)[] opened)
    {
        Stage.AtHome(12);
        Driver.Until(() => Event.IsActive(), "the run");
        Event.SetScore(score);
        foreach (var (floor, box) in opened)
            Event.OnCollectGift(floor, box);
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
