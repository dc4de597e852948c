/*
 * Holds the remotely tunable values as static fields, each starting at its built-in default, and
 * the table that ties them to their keys. The class's lifecycle methods walk Entries: Awake loads
 * the cached texts, Initialize registers the current values as the service's defaults, and a
 * successful fetch is applied and cached after a short delay. A field can therefore change during
 * a run, and code that needs this run's fetched value must wait for isDataFetched. A new value
 * takes a field, a RemoteConfig member and an entry in Entries.
 */
using Quabble.Collection;
using Quabble.Events;
using Quabble.Gameplay;
using static Quabble.Services.RemoteEntry;

namespace Quabble.Services;

// The typed values with their built-in defaults. docs/remote-config.md says what each one does.
public sealed partial class RemoteConfigControl
{
    /// <summary>
    /// An initialiser here stays in force while no cached or remote text replaces it. A text that
    /// cannot be parsed leaves the field as it was, so the fallback after a bad fetch is the cached
    /// value if one was loaded, and this default otherwise.
    /// </summary>
    public static int interstitialAds_Interval = 30;
    public static float taichi_Threshold = 0.01f;
    /// <summary>
    /// ParseData splits this on the bars into rateLevels, here 3, 8 and 15. One piece that is not a
    /// whole number rejects the entire list: "5|x|20" gives 3, 8, 15, and so does an empty text.
    /// That fallback is written out again in ParseData, so a new default has to be changed in both
    /// places.
    /// </summary>
    public static string levelRateData = "3|8|15";
    public static int levelShowAdsPlus = 3;
    /// <summary>
    /// Several ids are parted by bars, and ParseIdAdmobBidding drops the spaces: "a | b" becomes
    /// "a" and "b". Empty text gives an empty list.
    /// </summary>
    public static string id_Admob_Bidding = "";
    public static int levelShowAdsBanner = 1;
    public static string startTheme = "";
    public static int timeReloadBannerAdmob = 120;
    public static bool sp_discount_over_time = true;
    /// <summary>
    /// The record fields start as empty objects, and ReadRecord refuses a null, so loading never
    /// sets one to null. Each accepted text puts a new object in the field rather than updating the
    /// old one, so a reader that keeps a reference goes on seeing the earlier values.
    /// </summary>
    public static MKTAttribution CampaignsIap = new();
    public static MKTAttribution CampaignsAds = new();
    public static ScriptUserDs UserIAPScript = new();
    public static ScriptUserDs UserAdsScript = new();
    public static ScriptUserDs UserPurchaseScript = new();
    /// <summary>
    /// Both dates start at 0, which puts start and end at the Unix epoch. HasEvent needs a time
    /// before the end, so the window stays closed until real dates arrive. When a text is read,
    /// Check also clears enableEvent if the end lies before the start.
    /// </summary>
    public static EventCalendarSpecial screwCollectorSp = new();
    public static EventCalendar screwCollectorCalendar = new();
    public static AirshipRacePrizeTable airshipRacePrizes = new();
    public static WinTournamentRewards winTournamentReward = new();
    public static RankRewardsConfig crownTournamentReward = new();
    /// <summary>
    /// With no initialiser this is the enum member whose value is 0, so reordering TypeLevel can
    /// change the default.
    /// </summary>
    public static LevelManager.TypeLevel levelTypeForUser;
    public static LevelFromMKT levelFrMKT = new();
    public static EventCalendar crownTournamentCalendar = new();
    public static EventCalendar airshipRaceCalendar = new();
    public static EventCalendar screwUpCalendar = new();
    /// <summary>
    /// The JSON must be an object with an "array" member, not a bare list. A null member is skipped
    /// in reading and leaves the empty array in place.
    /// </summary>
    public static ArrayT<ScrewUp_Core_MileStoneConfig> screwUpMileStones = new();
    public static EventCalendar weeklyEventCalendar = new();
    public static ArrayT<WeeklyEventMileStoneConfig> weeklyEventMileStones = new();
    public static EventCalendar lavaQuestCalendar = new();
    public static EventCalendar winTournamentCalendar = new();
    public static EventCalendarSpecial ValentineEventCalendar = new();
    public static EventCalendarSpecial WomanDayEventCalendar = new();
    public static int ScrewPassDayStart = 1;
    public static BattlePass_Rmt BattlePassRemote = new();
    public static CalendarScrewPassEvent ScrewPassEventCalendar = new();
    public static EventCalendarSpecial BingoEventCalendar = new();
    public static bool IsCheckInternet;
    public static bool IsTestRewardDaily;
    public static EventCalendarSpecial LunarNYEventCalendar = new();
    public static bool IsTestBalance = true;
    public static bool IsTestWinStep;
    public static bool IsTestLevelNTime;
    public static bool testLevelsIAP;
    public static bool testSaveLoadData;
    public static bool testIAPReward = true;
    /// <summary>
    /// Starts as ThemeType.Default, the member with value 0. The cache keeps the member's name
    /// rather than its number, so renaming a theme affects values already stored.
    /// </summary>
    public static ThemeType themeGame;
    public static LevelDiversity LevelDiversityUser = new();

    // No key sets these: the lists are parsed from two of the texts above, and the switch is for builds that try the other daily rule.
    public static List<int> rateLevels = [];
    /// <summary>
    /// Like rateLevels, this is rebuilt only after the cached values load and after a fetch is
    /// applied; assigning the source text elsewhere does not refresh it.
    /// </summary>
    public static List<string> idsAdmobBidding = [];
    public static bool dailyRewardTest;

    /// <summary>
    /// Each entry pairs a key with a getter and a setter that touch the field only when called, so
    /// Text gives the value of that moment. The key and the field are matched by hand: a getter and
    /// setter on different fields of one type would still compile, and would cache one value while
    /// loading another. Keys must not repeat, since Initialize builds a dictionary from them and a
    /// duplicate throws.
    /// </summary>
    private static readonly RemoteEntry[] Entries =
    [
        Of(RemoteConfig.interstitialAds_Interval, () => interstitialAds_Interval, value => interstitialAds_Interval = value),
        Of(RemoteConfig.taichi_Threshold, () => taichi_Threshold, value => taichi_Threshold = value),
        Of(RemoteConfig.levelRateData, () => levelRateData, value => levelRateData = value),
        Of(RemoteConfig.levelShowAdsPlus, () => levelShowAdsPlus, value => levelShowAdsPlus = value),
        Of(RemoteConfig.id_Admob_Bidding, () => id_Admob_Bidding, value => id_Admob_Bidding = value),
        Of(RemoteConfig.levelShowAdsBanner, () => levelShowAdsBanner, value => levelShowAdsBanner = value),
        Of(RemoteConfig.startTheme, () => startTheme, value => startTheme = value),
        Of(RemoteConfig.timeReloadBannerAdmob, () => timeReloadBannerAdmob, value => timeReloadBannerAdmob = value),
        Of(RemoteConfig.SPACK_DISCOUNT_OVER_TIME, () => sp_discount_over_time, value => sp_discount_over_time = value),
        Record(RemoteConfig.CAMPAIGNS_IAP, () => CampaignsIap, value => CampaignsIap = value),
        Record(RemoteConfig.CAMPAIGNS_ADS, () => CampaignsAds, value => CampaignsAds = value),
        Record(RemoteConfig.USER_IAP_SCRIPT, () => UserIAPScript, value => UserIAPScript = value),
        Record(RemoteConfig.USER_ADS_SCRIPT, () => UserAdsScript, value => UserAdsScript = value),
        Record(RemoteConfig.USER_PURCHASE_SCRIPT, () => UserPurchaseScript, value => UserPurchaseScript = value),
        Record(RemoteConfig.SCREW_COLLECTOR_SPECIAL, () => screwCollectorSp, value => screwCollectorSp = value),
        Record(RemoteConfig.SCREW_COLLECTOR_CALENDAR, () => screwCollectorCalendar, value => screwCollectorCalendar = value),
        Record(RemoteConfig.CROWN_TOURNAMENT_RANK_REWARDS, () => crownTournamentReward, value => crownTournamentReward = value),
        Record(RemoteConfig.AIRSHIP_RACE_PRIZES_BY_LEVEL, () => airshipRacePrizes, value => airshipRacePrizes = value),
        Record(RemoteConfig.WIN_TOURNAMENT_REWARDS, () => winTournamentReward, value => winTournamentReward = value),
        Member(RemoteConfig.LEVEL_TYPE_FOR_USER_DEFAULT, () => levelTypeForUser, value => levelTypeForUser = value),
        Record(RemoteConfig.LEVEL_TYPE_FOR_USER_CAMPAIGNS, () => levelFrMKT, value => levelFrMKT = value),
        Record(RemoteConfig.CROWN_TOURNAMENT_CALENDAR, () => crownTournamentCalendar, value => crownTournamentCalendar = value),
        Record(RemoteConfig.AIRSHIP_RACE_CALENDAR, () => airshipRaceCalendar, value => airshipRaceCalendar = value),
        Record(RemoteConfig.SCREW_UP_CALENDAR, () => screwUpCalendar, value => screwUpCalendar = value),
        Record(RemoteConfig.SCREW_UP_MILESTONES, () => screwUpMileStones, value => screwUpMileStones = value),
        Record(RemoteConfig.WEEKLY_EVENT_CALENDAR, () => weeklyEventCalendar, value => weeklyEventCalendar = value),
        Record(RemoteConfig.WEEKLY_EVENT_MILESTONES, () => weeklyEventMileStones, value => weeklyEventMileStones = value),
        Record(RemoteConfig.LAVA_QUEST_CALENDAR, () => lavaQuestCalendar, value => lavaQuestCalendar = value),
        Record(RemoteConfig.WIN_TOURNAMENT_CALENDAR, () => winTournamentCalendar, value => winTournamentCalendar = value),
        Record(RemoteConfig.VALENTINE_CALENDAR, () => ValentineEventCalendar, value => ValentineEventCalendar = value),
        Record(RemoteConfig.WOMAN_DAY_CALENDAR, () => WomanDayEventCalendar, value => WomanDayEventCalendar = value),
        Of(RemoteConfig.SCREW_PASS_DAY_START, () => ScrewPassDayStart, value => ScrewPassDayStart = value),
        Record(RemoteConfig.SCREW_PASS_CONFIG, () => BattlePassRemote, value => BattlePassRemote = value),
        Record(RemoteConfig.CALENDAR_SCREW_PASS_EVENT, () => ScrewPassEventCalendar, value => ScrewPassEventCalendar = value),
        Record(RemoteConfig.BINGO_EVENT_CALENDAR, () => BingoEventCalendar, value => BingoEventCalendar = value),
        Of(RemoteConfig.CHECK_INTERNET_STATUS, () => IsCheckInternet, value => IsCheckInternet = value),
        Of(RemoteConfig.TEST_REWARD_DAILY, () => IsTestRewardDaily, value => IsTestRewardDaily = value),
        Record(RemoteConfig.LUNAR_NY_CALENDAR, () => LunarNYEventCalendar, value => LunarNYEventCalendar = value),
        Of(RemoteConfig.TEST_BALANCE, () => IsTestBalance, value => IsTestBalance = value),
        Of(RemoteConfig.TEST_WIN_STEP, () => IsTestWinStep, value => IsTestWinStep = value),
        Of(RemoteConfig.TEST_LEVEL_NOT_TIME, () => IsTestLevelNTime, value => IsTestLevelNTime = value),
        Of(RemoteConfig.TEST_LEVELS_IAP, () => testLevelsIAP, value => testLevelsIAP = value),
        Of(RemoteConfig.TEST_SAVE_LOAD_DATA, () => testSaveLoadData, value => testSaveLoadData = value),
        Of(RemoteConfig.TEST_IAP_REWARD, () => testIAPReward, value => testIAPReward = value),
        Member(RemoteConfig.THEME_GAME, () => themeGame, value => themeGame = value),
        Record(RemoteConfig.LEVEL_DIVERSITY, () => LevelDiversityUser, value => LevelDiversityUser = value),
    ];

    /// <summary>The keys, by the names that the remote service and the key-value store both use.</summary>
    public enum RemoteConfig
    {
        /// <summary>
        /// The member's name, not its number, is the key, so members may be reordered freely.
        /// Renaming one makes the game look for a different key both at the service and in the
        /// cache. Listing a key here does not load it; that takes an entry in Entries.
        /// </summary>
        interstitialAds_Interval,
        taichi_Threshold,
        levelRateData,
        levelShowAdsPlus,
        id_Admob_Bidding,
        levelShowAdsBanner,
        startTheme,
        timeReloadBannerAdmob,
        SPACK_DISCOUNT_OVER_TIME,
        CAMPAIGNS_IAP,
        CAMPAIGNS_ADS,
        USER_IAP_SCRIPT,
        USER_ADS_SCRIPT,
        USER_PURCHASE_SCRIPT,
        SCREW_COLLECTOR_SPECIAL,
        SCREW_UP_MILESTONES,
        CROWN_TOURNAMENT_RANK_REWARDS,
        AIRSHIP_RACE_PRIZES_BY_LEVEL,
        WEEKLY_EVENT_MILESTONES,
        SCREW_COLLECTOR_MILESTONES,
        SCREW_COLLECTOR_SPECIAL_MILESTONES,
        SCREW_PASS_CONFIG,
        WIN_TOURNAMENT_REWARDS,
        LEVEL_TYPE_FOR_USER_DEFAULT,
        LEVEL_TYPE_FOR_USER_CAMPAIGNS,
        SCREW_UP_CALENDAR,
        CROWN_TOURNAMENT_CALENDAR,
        AIRSHIP_RACE_CALENDAR,
        WEEKLY_EVENT_CALENDAR,
        SCREW_COLLECTOR_CALENDAR,
        WIN_TOURNAMENT_CALENDAR,
        LAVA_QUEST_CALENDAR,
        VALENTINE_CALENDAR,
        WOMAN_DAY_CALENDAR,
        CALENDAR_SCREW_PASS_EVENT,
        SCREW_PASS_DAY_START,
        BINGO_EVENT_CALENDAR,
        CHECK_INTERNET_STATUS,
        TEST_REWARD_DAILY,
        LUNAR_NY_CALENDAR,
        TEST_BALANCE,
        TEST_WIN_STEP,
        TEST_LEVEL_NOT_TIME,
        TEST_LEVELS_IAP,
        TEST_SAVE_LOAD_DATA,
        TEST_IAP_REWARD,
        THEME_GAME,
        LEVEL_DIVERSITY,
        BID_FLOOR,
    }
}
