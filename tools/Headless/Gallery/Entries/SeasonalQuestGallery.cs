/*
 * Stages both quests at a fixed moment, given as the entry's Clock: inside the run for the live
 * screens, before it for the announcements. Open goes home, waits for the run and clears the
 * popups; entries then feed in progress and tokens, and tap the event's button or its sale's. The
 * start entries do without Open, which would close the very popup they wait for. The coming
 * entries do too, as the run is not yet active and Open would wait for it in vain.
 */
namespace Quabble.Headless;

/// <summary>The Valentine and Lunar New Year quests: their screens, popups, notices and sales, on the shipped windows.</summary>
internal static class SeasonalQuestGallery
{
    /// <summary>
    /// These have to be constants, as they are used as attribute arguments, and the trailing Z
    /// makes them UTC. They must fall within the events' windows, so if a window moves, they move
    /// with it.
    /// </summary>
    private const string ValentineDayTwo = "2027-02-12T10:00:00Z";
    private const string LunarNewYearDayThree = "2027-02-03T10:00:00Z";
    private const string BeforeTheSeason = "2027-01-20T10:00:00Z";
    /// <summary>
    /// Four days after LunarNewYearDayThree, so that the days of tabs 4 to 7 have been reached.
    /// </summary>
    private const string LunarNewYearDaySeven = "2027-02-07T10:00:00Z";

    private static ValentineEventManager Valentine => GameEventManager.vltEvent;

    private static LunarNYEventManager LunarNY => GameEventManager.lunarNYEvent;

    [GalleryEntry(Clock = ValentineDayTwo)]
    private static void ValentineHome()
    {
        Open(Valentine, 12);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
    }

    [GalleryEntry(Clock = ValentineDayTwo)]
    private static void ValentineStart()
    {
        // The home screen opens it by itself at the run's first visit.
        Stage.AtHome(12, keepOffers: true);
        Driver.Until<VLT_StartEvent_Popup>();
    }

    [GalleryEntry(Clock = ValentineDayTwo, Settle = 2.5f)]
    private static void ValentineQuests()
    {
        Open(Valentine, 12);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        TasksManager.UpdateProgressTasks(TaskType.Use_Boosters, 1);
        // Claimed through its data, without a tap, so that the list opens with one quest already
        // taken.
        Valentine.GetQuestDatas(1)[0].ClaimTask();
        Valentine.AddToken(10);
        // With the start popup marked as shown, the tap below leads to the quests and not to the
        // introduction.
        Valentine.SetShowPopupStart(true);
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_UI_Popup>();
    }

    [GalleryEntry(Clock = ValentineDayTwo, Settle = 2.5f)]
    private static void ValentineChest()
    {
        Open(Valentine, 12);
        // The tokens go in ahead of the claim, so that the claim tapped below is the step that
        // brings up the chest's reward.
        Valentine.AddToken(20);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 3);
        Valentine.SetShowPopupStart(true);
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_UI_Popup>();
        Driver.Wait(1);
        Driver.Tap("VLT_UI_Popup/Quest 1/Claim");
        Driver.Until<VLT_ChestReward>();
    }

    [GalleryEntry(Clock = ValentineDayTwo)]
    private static void ValentineSale()
    {
        Open(Valentine, 12);
        Driver.Tap("ValentineSale");
        Driver.Until<VLT_Sale_Popup>();
    }

    [GalleryEntry(Clock = ValentineDayTwo, Settle = 0.8f)]
    private static void ValentineNotice()
    {
        Open(Valentine, 12);
        // The notice passes by itself, so the entry has a short Settle, 0.8 against the 2.5 of the
        // quest list.
        TasksManager.UpdateProgressTasks(TaskType.Use_Boosters, 2);
    }

    [GalleryEntry(Clock = BeforeTheSeason)]
    private static void ValentineComing()
    {
        Stage.AtHome(12);
        // Waits on the announced window and not on IsActive: with the clock before the season, the
        // event's button leads to the announcement.
        Driver.Until(() => Valentine.EventIsComingTime(), "the announced window");
        Driver.Tap("ValentineEvent");
        Driver.Until<VLT_IsComing_Popup>();
    }

    [GalleryEntry(Clock = LunarNewYearDayThree, Settle = 2.5f)]
    private static void LunarNewYearQuests()
    {
        Open(LunarNY, 12);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 2);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 120);
        LunarNY.AddToken(10);
        LunarNY.SetShowPopupStart(true);
        Driver.Tap("LunarNewYearEvent");
        Driver.Until<LNY_UI_Popup>();
    }

    // The days' tabs, between them, show the picture of every kind of task that the event asks for.
    [GalleryEntry(Clock = LunarNewYearDaySeven, Settle = 1.5f)]
    private static void LunarNewYearDay4() => LunarNewYearDay(4);

    [GalleryEntry(Clock = LunarNewYearDaySeven, Settle = 1.5f)]
    private static void LunarNewYearDay5() => LunarNewYearDay(5);

    [GalleryEntry(Clock = LunarNewYearDaySeven, Settle = 1.5f)]
    private static void LunarNewYearDay6() => LunarNewYearDay(6);

    [GalleryEntry(Clock = LunarNewYearDaySeven, Settle = 1.5f)]
    private static void LunarNewYearDay7() => LunarNewYearDay(7);

    /// <summary>
    /// Opens the quests and picks a day's tab by name: 4 taps "LNY_UI_Popup/Tab 4". The calling
    /// entry's Clock decides which days have come.
    /// </summary>
    private static void LunarNewYearDay(int day)
    {
        Open(LunarNY, 12);
        LunarNY.SetShowPopupStart(true);
        Driver.Tap("LunarNewYearEvent");
        Driver.Until<LNY_UI_Popup>();
        Driver.Wait(1);
        Driver.Tap($"LNY_UI_Popup/Tab {day}");
    }

    [GalleryEntry(Clock = LunarNewYearDayThree)]
    private static void LunarNewYearStart()
    {
        // keepOffers is needed because the awaited popup is one that opens by itself.
        Stage.AtHome(12, keepOffers: true);
        Driver.Until<LNY_StartEvent_Popup>();
    }

    [GalleryEntry(Clock = LunarNewYearDayThree)]
    private static void LunarNewYearSale()
    {
        Open(LunarNY, 12);
        Driver.Tap("LunarNewYearSale");
        Driver.Until<LNY_Sale_Popup>();
    }

    [GalleryEntry(Clock = LunarNewYearDayThree, Settle = 0.8f)]
    private static void LunarNewYearNotice()
    {
        Open(LunarNY, 12);
        TasksManager.UpdateProgressTasks(TaskType.Use_Boosters, 2);
    }

    [GalleryEntry(Clock = BeforeTheSeason)]
    private static void LunarNewYearComing()
    {
        Stage.AtHome(12);
        Driver.Until(() => LunarNY.EventIsComingTime(), "the announced window");
        Driver.Tap("LunarNewYearEvent");
        Driver.Until<LNY_IsComing_Popup>();
    }

    /// <summary>At home, with the run open and the popups that open by themselves out of the way.</summary>
    private static void Open(ISeasonalQuestEvent seasonal, int level)
    {
        Stage.AtHome(level);
        // IsActive is passed as a method and not called here, so that the wait can ask it again
        // until the run opens.
        Driver.Until(seasonal.IsActive, "the seasonal run");
        // The first wait gives popups that open by themselves time to appear before CloseAll, the
        // second gives them time to leave before the caller taps.
        Driver.Wait(0.5f);
        Stage.CloseAll();
        Driver.Wait(0.5f);
    }

    [GalleryEntry(Clock = ValentineDayTwo, Settle = 2.5f)]
    private static void ValentineChestTip()
    {
        // Goes on from the open quest list. A direct call does not apply the attribute of
        // ValentineQuests, so this entry repeats its Clock and Settle.
        ValentineQuests();
        Driver.Tap("VLT_UI_Popup/Chest 3");
    }
}
