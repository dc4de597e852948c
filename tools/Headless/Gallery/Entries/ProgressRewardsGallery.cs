/*
 * Stages the rewards popup in two ways. The calendar entries go through ReturnOnDay, which writes
 * the player's progress before the game boots, and then wait for the popup to open unasked; the
 * others start from Stage.AtHome. Several entries call another one and go on from the screen it
 * leaves, as DailyRewardClaimed does with DailyReward, so a change to the first moves the later
 * ones too.
 */
namespace Quabble.Headless;

/// <summary>The daily reward, its bonus board, and the achievements.</summary>
internal static class ProgressRewardsGallery
{
    [GalleryEntry]
    private static void DailyReward()
    {
        ReturnOnDay(3);
        Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void DailyRewardClaimed()
    {
        DailyReward();
        Driver.Tap("Progress_Rewards_UI_Popup/Claim");
        Driver.Wait(1.5f);
    }

    /// <summary>Both of today's rewards taken: the popup asks the player back for tomorrow's.</summary>
    [GalleryEntry(Settle = 2)]
    private static void DailyRewardTomorrow()
    {
        DailyReward();
        // The doubled claim leads to an ad, so one has to be loaded before the tap; Watch then
        // sees it through.
        AdViewer.WaitUntilLoaded();
        Driver.Tap("Progress_Rewards_UI_Popup/ClaimDouble");
        AdViewer.Watch();
        Driver.Until(Localization.Get("DailyReward.ComeBack"));
    }

    [GalleryEntry]
    private static void DailyRewardLastDay()
    {
        ReturnOnDay(7);
        Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Wait(1);
    }

    /// <summary>Starts the game as a player who comes back on a day of the calendar.</summary>
    private static void ReturnOnDay(int day)
    {
        // Counts the days already behind the player: day 3 sets 2 and day 7 sets 6. This and the
        // state below must be written before Boot, which starts the game from them.
        DailyRewardManager.SetDayCount(day - 1);
        PersistentData.SetLevelUp(12);
        SupriseGift_Core.Received();
        Stage.IntroducePiggyBank();
        Driver.Boot();
    }

    [GalleryEntry]
    private static void DailyRewardLocked()
    {
        Stage.AtHome(2);
        Driver.Tap("DailyReward");
        Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Tap("DailyReward.Tab");
    }

    [GalleryEntry]
    private static void DailyBonusBoard()
    {
        RemoteConfigControl.dailyRewardTest = true;
        Stage.AtHome(12);
        Progress_Rewards_UI_Popup.gInstance.ShowPopup(TypePopup.DailyReward);
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void DailyBonusBoardHalfway()
    {
        DailyBonusBoard();
        Driver.Tap("FreeGift/General.Claim");
        // Two ad claims are recorded on the manager with no ad played. The board is already open,
        // so InitPopup is called afterwards to set it up again from the new count.
        DailyRewardManager.OnClaimRwAds();
        DailyRewardManager.OnClaimRwAds();
        Progress_Rewards_UI_Popup.gInstance.DailyBonusBoard.InitPopup();
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void Achievements()
    {
        Stage.AtHome(25);
        Driver.Wait(2);
        // A player at level 25 has 24 levels behind them.
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 24, -1);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 2000, -1);
        // The progress above raises banners, which have to leave before the list is opened.
        Driver.Until(() => !Driver.Sees<NoticeAchievement>(), "the banners to go", 30);
        Driver.Tap("DailyReward");
        Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Wait(1.5f);
    }

    /// <summary>The rest of the list, a page and two pages down.</summary>
    [GalleryEntry]
    private static void AchievementsFurther() => ScrollAchievements(0.5f);

    [GalleryEntry]
    private static void AchievementsLast() => ScrollAchievements(1);

    private static void ScrollAchievements(float part)
    {
        Achievements();
        var list = Sight.All<Achievement_UI_Popup>().Single().List;
        // The part is a share of the whole way down: with a MaxOffset of 800, 0.5 scrolls to 400
        // and 1 to the end.
        list.Offset = list.MaxOffset * part;
    }

    [GalleryEntry]
    private static void AchievementBanner()
    {
        Stage.AtHome(25);
        Driver.Wait(2);
        TasksManager.UpdateProgressTasks(TaskType.Complete_Levels, 24, -1);
        Driver.Until<NoticeAchievement>();
        Driver.Wait(0.6f);
    }
}
