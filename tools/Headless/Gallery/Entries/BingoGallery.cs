/*
 * Shows bingo at level 12, with the clock set to a day in the run or after it. Open waits for the
 * run, closes the popups that come by themselves and marks start popup and tutorial as seen or
 * not. Entries then set card and tokens before they tap the Bingo button, which leads to the start
 * popup, the tutorial or the card depending on that state. BingoEnd prepares its own state, as the
 * run is over by then.
 */
namespace Quabble.Headless;

/// <summary>Bingo: its cards, guide, gift and popups, on the shipped window.</summary>
internal static class BingoGallery
{
    private const string DayThree = "2027-01-14T10:00:00Z";
    private const string DayThirteen = "2027-01-24T10:00:00Z";
    private const string AfterTheEnd = "2027-01-28T10:00:00Z";

    private static BingoEventManager Bingo => GameEventManager.BingoEvent;

    [GalleryEntry(Clock = DayThree)]
    private static void BingoStart()
    {
        // Left unseen, so that the same button opens the start popup instead of the card.
        Open(seen: false);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_Start_Popup>();
    }

    [GalleryEntry(Clock = DayThree, Settle = 2)]
    private static void BingoCard()
    {
        Open();
        Stage.FillBingoCard(7);
        PersistentData.AddTokenEvent(4);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
    }

    [GalleryEntry(Clock = DayThree, Settle = 2)]
    private static void BingoTutorial()
    {
        Open();
        // Takes back only the tutorial flag that Open has set; the start popup stays seen, so the
        // tap goes to the card and its bubbles.
        Bingo.SetShowTutorial(false);
        Driver.Tap("Bingo");
        Driver.Until(() => BingoEvent_UI_Popup.gInstance._BingoTut.IsWaiting, "the first bubble");
        Driver.Wait(1.2f);
        // Tapped only once the first bubble waits for it, after a further 1.2 seconds; the next
        // wait then finds the second bubble, not the first.
        Driver.Tap("TapContinue");
        Driver.Until(() => BingoEvent_UI_Popup.gInstance._BingoTut.IsWaiting, "the second bubble");
    }

    [GalleryEntry(Clock = DayThirteen, Settle = 2)]
    private static void BingoCardComplete()
    {
        Open();
        Stage.FillBingoCard(12);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
    }

    /// <summary>The New Year card's day with gifts of the first card still closed: the player is told to open them first.</summary>
    [GalleryEntry(Clock = DayThirteen, Settle = 1)]
    private static void BingoNewYearNotYet()
    {
        Open();
        Stage.FillBingoCard(7);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup>();
        Driver.Wait(1);
        Driver.Tap("BingoEvent_UI_Popup/BingoEvent.BingoNY");
        Driver.Until(Localization.Get("BingoEvent.WarningBingoNY"));
    }

    [GalleryEntry(Clock = DayThirteen, Settle = 2)]
    private static void BingoCardNewYear()
    {
        Open();
        // Moves to the second card before filling, so that the 5 cells count on that one and the
        // button opens the Lv2 popup.
        Bingo.UpLevelBingo();
        Stage.FillBingoCard(5);
        PersistentData.AddTokenEvent(30);
        Driver.Tap("Bingo");
        Driver.Until<BingoEvent_UI_Popup_Lv2>();
    }

    [GalleryEntry(Clock = DayThree, Settle = 1.5f)]
    private static void BingoGift()
    {
        Open();
        BingoEvent_UI_GiftReward.gInstance.ShowReward(2, [.. Bingo.Config!.rewards_1[2].rewards.Select(reward => new QGameReward(reward))]);
    }

    [GalleryEntry(Clock = DayThree, Settle = 0.1f)]
    private static void BingoInLevel()
    {
        Open();
        Driver.Tap("UiMenu/Play");
        Driver.Until(() => GameplayController.Instance is { IsPlaying: true }, "the level to start");
        // Sends one token from each of two token screws, without playing them. The level must hold
        // at least two, or the wait for a count of 2 cannot end.
        foreach (var screw in GameplayController.Instance.currentPlayingLevel!.bolts.Where(screw => screw.IsToken).Take(2))
            BingoEvent_TokenBag.gInstance!.FlyTokenVfxBurst(1, screw.Node);
        Driver.Until(() => BingoEvent_TokenBag.Tokens == 2, "the tokens to arrive");
    }

    [GalleryEntry(Clock = DayThree)]
    private static void BingoInfo()
    {
        Open();
        BingoEvent_Info_Popup.gInstance.SShow();
    }

    [GalleryEntry(Clock = AfterTheEnd)]
    private static void BingoEnd()
    {
        Stage.AtHome(12);
        // Waits for IsInitialised, where Open waits for IsActive: this clock stands after the run.
        Driver.Until(() => Bingo.IsInitialised, "bingo to start");
        Driver.Wait(0.5f);
        Stage.CloseAll();
        // The ended state is set by hand, locked and with the end popup forced, before
        // BingoHome.End opens it.
        Bingo.SetCurrentState(eGameEventState.Locked);
        Bingo.SetForceShowEndEvent(true);
        BingoHome.End.Open();
        Driver.Until<BingoEvent_End_Popup>();
    }

    [GalleryEntry(Clock = DayThree, Settle = 1)]
    private static void BingoHomeButton()
    {
        Open();
        PersistentData.AddTokenEvent(10);
    }

    /// <summary>At home at level 12 in the run, its popups out of the way.</summary>
    private static void Open(bool seen = true)
    {
        Stage.AtHome(12);
        Driver.Until(Bingo.IsActive, "the bingo run");
        Driver.Wait(0.5f);
        Stage.CloseAll();
        // Gives the closed popups time to leave before the flags are set and the caller taps.
        Driver.Wait(0.5f);
        Bingo.SetShowPopupStart(seen);
        Bingo.SetShowTutorial(seen);
    }

    [GalleryEntry(Clock = DayThree, Settle = 2)]
    private static void BingoGiftTip()
    {
        // Starts from the open card with 7 cells filled, then taps a chest there to bring up its
        // tip.
        BingoCard();
        Driver.Tap("BingoEvent_UI_Popup/Chest2");
    }
}
