namespace Quabble.Bench;

/// <summary>
/// The gallery's entries whose first second a full run times. Most entries show a popup that others show too, in another state, tab or
/// season, and take much the same time; these open, between them, every popup that any of the gallery's entries opens (most popups
/// open in one entry alone), as few entries as would do, the slower where two would. They include the pause, the discounted bingo
/// sale and the wheel, which the large windows time too. "--only popup-" times every entry and names any popup that these miss.
/// </summary>
internal static class PopupSample
{
    public static readonly string[] Entries =
    [
        "Ads-Interstitial",
        "AirshipRace-Decided", "AirshipRace-Lost", "AirshipRace-Start", "AirshipRace-Tutorial", "AirshipRace-WonNext",
        "BattlePass-BattlePassGoldenPass", "BattlePass-BattlePassGoldenPassWinter", "BattlePass-BattlePassIntroduceWinter",
        "BattlePass-BattlePassLastSeason", "BattlePass-BattlePassLastSeasonWinter", "BattlePass-BattlePassStartPrize",
        "BattlePass-BattlePassTrackWinter", "BattlePass-BattlePassTutorialWinter", "BattlePass-BattlePassWelcome",
        "BattlePass-BattlePassWelcomeWinter",
        "Bingo-BingoCardNewYear", "Bingo-BingoEnd", "Bingo-BingoGift", "Bingo-BingoInfo", "Bingo-BingoNewYearNotYet", "Bingo-BingoStart",
        "BingoGiftsAndSale-BingoDailyGifts", "BingoGiftsAndSale-BingoSaleDiscounted",
        "Cheat-CheatPanelEnd",
        "Chest-BonusOpened", "Chest-Gift", "Chest-Item", "Chest-SkinForAnAd",
        "CrownTournament-End", "CrownTournament-Prize", "CrownTournament-Start", "CrownTournament-StreakInfo",
        "CrownTournament-Tutorial",
        "EndlessSale-ChainGift", "EndlessSale-WeeklySale",
        "Extras-GiftCode", "Extras-Leaderboard", "Extras-Rename", "Extras-SurpriseGift", "Extras-VipBought", "Extras-VipReward",
        "Home-NewChapter",
        "LavaQuest-LavaPlayersArriving", "LavaQuest-LavaRace", "LavaQuest-LavaTutorial", "LavaQuest-LavaWin",
        "Lesson-Ice",
        "Level-Hammer", "Level-HardStep", "Level-NoFreeHole", "Level-Pause", "Level-StartBoosters", "Level-Undo",
        "LuckySpin-Jackpot", "LuckySpin-WheelFree",
        "Offers-NewMapPack", "Offers-PiggyBankHelp", "Offers-StarterPack", "Offers-SuperPack", "Offers-TicketExchange", "Offers-WelcomeBack",
        "Profile-CloudChoice", "Profile-CloudSaved", "Profile-Frames",
        "ProgressRewards-Achievements",
        "Reward-ChapterComplete",
        "ScrewCollector-ChestTip", "ScrewCollector-Help", "ScrewCollector-HelpSpecial", "ScrewCollector-Sale", "ScrewCollector-Special",
        "ScrewUp-ClimbIntroduction",
        "SeasonalQuest-LunarNewYearComing", "SeasonalQuest-LunarNewYearQuests", "SeasonalQuest-LunarNewYearSale",
        "SeasonalQuest-ValentineChest", "SeasonalQuest-ValentineComing", "SeasonalQuest-ValentineSale",
        "Shop-Coins", "Shop-MiniCoins", "Shop-MiniTickets", "Shop-SkinScrews",
        "Store-TestStore",
        "WeeklyEvent-WeeklyIntroduction", "WeeklyEvent-WeeklyList",
        "Widget-Iris", "Widget-Settings", "Widget-ShortWait",
        "WinTournament-End", "WinTournament-Gift", "WinTournament-Info", "WinTournament-Prize", "WinTournament-Start",
        "WomanDay-WomanDayComing", "WomanDay-WomanDayInfo", "WomanDay-WomanDayMain", "WomanDay-WomanDaySale",
    ];
}
