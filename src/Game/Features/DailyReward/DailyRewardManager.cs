namespace Quabble.Features;

/// <summary>
/// The daily reward: a calendar of seven days that moves on by one each calendar day the game runs, whose reward an ad doubles; and
/// the state of the daily bonus board, a free gift three times a day and four ad gifts in a row.
/// </summary>
/// <remarks>A missed day is lost, not skipped, and a clock set back never rolls the day over.</remarks>
public sealed class DailyRewardManager : InitObject
{
    public const int DaysInCalendar = 7;
    public const string Placement = "daily_reward";

    private const int FreeGiftsADay = 3;
    private const float CheckSeconds = 60;

    private static readonly TimeSpan FreeGiftCooldown = TimeSpan.FromMinutes(60);

    private static readonly eGameReward[] BoardBoosters =
    [
        eGameReward.Undo, eGameReward.Unscrew, eGameReward.Hammer, eGameReward.Replay, eGameReward.Lightning, eGameReward.ExtraTime,
    ];

    private static readonly PlayerPrefsValue<DateTime> lastDay = new("DailyRewardLastDay", GameHelper.Epoch);
    private static readonly PlayerPrefsValue<int> DayCount = new("DailyRewardDayCount", 0);
    private static readonly PlayerPrefsValue<bool> ClaimReward = new("ClaimRewardToday", false);
    private static readonly PlayerPrefsValue<bool> ClaimRewardAd = new("ClaimRewardAdToday", false);
    private static readonly PlayerPrefsValue<QGameReward[]> RewardsInDay = new("DailyRewardsInDay", []);
    private static readonly PlayerPrefsValue<int> IndexRwAdsClaimed = new("DailyRewardRwAdsClaimed", 0);
    private static readonly PlayerPrefsValue<int> NumberRwFreeClaimed = new("DailyRewardRwFreeClaimed", 0);
    private static readonly PlayerPrefsValue<DateTime> TimeCDRwFree = new("DailyRewardTimeCDRwFree", GameHelper.Epoch);

    /// <summary>Raised after every change of what has been claimed today.</summary>
    public static event Action? onRewardChange;

    /// <summary>The board's free gift.</summary>
    public static QGameReward RewardDefault => Gift(eGameReward.Coin, 50);

    public static int MaxRewardAds => 4;

    public override void Init(float offlineSeconds)
    {
        LoadData();
        App.StartRoutine(CheckLoop());
    }

    public static void LoadData()
    {
        if (DayCount.Value is < 0 or > DaysInCalendar)
        {
            Log.Warning($"The daily reward's day {DayCount.Value} is out of the calendar; it starts again from day 1.");
            SetDayCount(1);
        }

        if (GetRewardsInDay().Length == 0)
            CreateNewRewardAdsInDay();
    }

    public static void Check() => CheckDailyReward();

    /// <summary>Moves the calendar on by one day, once on each calendar day that is later than the last.</summary>
    public static void CheckDailyReward()
    {
        DateTime today = Clock.Now.Date;
        if (today <= lastDay.Value)
            return;

        int day = DayCount.Value + 1;
        SetDayCount(day > DaysInCalendar ? 1 : day);
        Log.Info("Create New daily reward");
        lastDay.Value = today;
        ResetClaimedRewardFree();
        ResetClaimedRewardAds();
        CreateNewRewardAdsInDay();
    }

    /// <summary>Today's day of the calendar, 1 to 7; 0 before the first day.</summary>
    public static int GetDayCount() => DayCount.Value;

    public static void SetDayCount(int day) => DayCount.Value = day;

    public static bool IsClaimReward() => ClaimReward.Value;

    public static bool IsClaimRewardAd() => ClaimRewardAd.Value;

    public static void ClaimRewardFree() => SetFlag(ClaimReward, true);

    public static void ClaimRewardAds() => SetFlag(ClaimRewardAd, true);

    public static void ResetClaimedRewardFree() => SetFlag(ClaimReward, false);

    public static void ResetClaimedRewardAds() => SetFlag(ClaimRewardAd, false);

    /// <summary>Whether the doubled claim is still to be had today: not taken, ads allowed, and no cooldown running.</summary>
    public static bool CanClaimDoubled() =>
        !IsClaimRewardAd() && !GameUtilities.IsCDRewardAds()
        && UserDiversityManager.GetScriptUser().rewardAds.IsValid(PersistentData.GetCurrentLevel(), GameUtilities.NAdsRewardInDay);

    /// <summary>Whether something of today's calendar is waiting for the player.</summary>
    public static bool IsCalendarWaiting() => !IsClaimReward() || CanClaimDoubled();

    public static QGameReward[] GetRewardsInDay() => RewardsInDay.Value ?? [];

    public static int GetIndexRwAdsClaimed() => IndexRwAdsClaimed.Value;

    public static bool IsClaimedRwAds(int index) => index < GetIndexRwAdsClaimed();

    public static bool CanClaimRwAds(int index) => index == GetIndexRwAdsClaimed();

    public static bool CanClaimRwAds() => GetIndexRwAdsClaimed() < MaxRewardAds;

    public static void OnClaimRwAds()
    {
        IndexRwAdsClaimed.Value++;
        onRewardChange?.Invoke();
    }

    public static int GetNumberRwFreeClaimed() => NumberRwFreeClaimed.Value;

    public static bool IsOutOfRwFree() => GetNumberRwFreeClaimed() >= FreeGiftsADay;

    public static DateTime GetTimeCDRwFree() => TimeCDRwFree.Value;

    public static bool IsCDRewardFree() => GetTimeCDRwFree() > Clock.Now;

    public static int GetTimeLeftCDReward() => (int)(GetTimeCDRwFree() - Clock.Now).TotalSeconds;

    public static bool CanClaimRwFree() => !IsCDRewardFree() && !IsOutOfRwFree();

    public static void OnClaimRwFree()
    {
        NumberRwFreeClaimed.Value++;
        TimeCDRwFree.Value = Clock.Now + FreeGiftCooldown;
        onRewardChange?.Invoke();
    }

    /// <summary>The board's four ad gifts of the day: coins, a booster of chance, and more coins.</summary>
    public static void CreateNewRewardAdsInDay()
    {
        RewardsInDay.Value =
        [
            Gift(eGameReward.Coin, 100), Gift(Rng.Pick(BoardBoosters), 1), Gift(eGameReward.Coin, 400), Gift(eGameReward.Coin, 1000),
        ];
        IndexRwAdsClaimed.Value = 0;
        NumberRwFreeClaimed.Value = 0;
        TimeCDRwFree.Value = DateTime.MinValue;
    }

    private static QGameReward Gift(eGameReward kind, int amount) =>
        new QGameReward(kind, amount).SetSourceType(eSourceType.RewardedAds).SetPositionGot(Placement);

    private static void SetFlag(PlayerPrefsValue<bool> flag, bool value)
    {
        flag.Value = value;
        onRewardChange?.Invoke();
    }

    private static Routine CheckLoop()
    {
        while (true)
        {
            CheckDailyReward();
            yield return Wait.Seconds(CheckSeconds);
        }
    }
}
