using Quabble.Events;

namespace Quabble.Collection;

/// <summary>
/// The monthly battle pass: from level 10 every won level is a point; milestones give a free reward and, with the golden pass, a golden
/// one; past the last milestone a grand prize falls due every 10 points. At the season's turn what was reached but not claimed is
/// handed over, and the points, the claims and the golden pass start again. The season's checks and its countdown go by the event
/// hub's second. What the player does with the pass is <see cref="BattlePassRules"/>.
/// </summary>
public static class BattlePassManager
{
    public const int BATTLE_PASS_UNLOCK_LEVEL = 10;
    public const int SCORE_GRAND_PRIZE = 10;
    public const int SeasonalEventId = 12;

    private const string RewardPlacement = "battle_pass";

    private static BattlePass_Core_MileStoneConfig[]? m_mileStoneConfigs;
    private static QGameReward? rewardDefault;
    private static QGameReward[]? grandPrizes;
    private static bool reportedDayStart;

    private static readonly PlayerPrefsValue<bool> winterOrdered = new("BattlePass_WinterOrdered", false);

    // The step and the number of whole steps left that the countdowns were last told, so that they are told again as soon as
    // what they show can have changed.
    private static (int Step, int Steps) told;

    /// <summary>
    /// The countdown's tick for the screens: every hour while more than a day is left, then every minute, then every second, each at
    /// the moment that the time left passes a whole hour, minute or second.
    /// </summary>
    public static event Action? onUpdateTime;

    /// <summary>Raised when the golden pass is bought.</summary>
    public static event Action? OnActivePremium;

    public static BattlePassPData dataBp { get; private set; } = new();

    /// <summary>The last milestone's score; no score reaches it until the track is prepared.</summary>
    public static int MaxNormalScore { get; private set; } = int.MaxValue;

    /// <summary>Seconds to the season's end, as <see cref="GetTimeLeft"/> last found them.</summary>
    public static float timeRemain { get; private set; }

    public static BattlePassPData Data => dataBp;

    /// <summary>Whether the golden pass last asked for was the winter one, for a payment that reaches the game only after a restart.</summary>
    public static bool WinterOrdered
    {
        get => winterOrdered.Value;
        set => winterOrdered.Value = value;
    }

    /// <summary>The track in use, chosen on first use and kept for the process.</summary>
    public static BattlePass_Core_MileStoneConfig[] MileStoneConfigs => m_mileStoneConfigs ??= ChooseTrack();

    public static QGameReward RewardDefault => rewardDefault ??= Stamped(RemoteConfigControl.BattlePassRemote.rewardDefault)
        ?? Stamped(BattlePass_Config.GetConfig().rewardDefault)!;

    public static QGameReward[] GrandPrizes => grandPrizes ??= RemoteConfigControl.BattlePassRemote.grandPrizes is [_, ..] remote
        && remote.All(prize => prize is { prizeType: not eGameReward.None })
        ? [.. remote.Select(prize => Stamped(prize)!)]
        : [.. BattlePass_Config.GetConfig().grandPrizes.Select(prize => Stamped(prize)!)];

    /// <summary>The day of the month on which seasons begin, which every month must have.</summary>
    public static int DayStart
    {
        get
        {
            int day = RemoteConfigControl.ScrewPassDayStart;
            if (day is >= 1 and <= 28)
                return day;
            if (!reportedDayStart)
                Log.Warning($"SCREW_PASS_DAY_START {day} is not a day that every month has; seasons begin on day {Math.Clamp(day, 1, 28)}.");
            reportedDayStart = true;
            return Math.Clamp(day, 1, 28);
        }
    }

    public static bool IsForceDisable() => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public static bool IsUnlock() => dataBp.IsUnlock && !IsForceDisable();

    public static bool IsPremium() => dataBp.IsPremium;

    public static int GetScore() => dataBp.Score;

    public static int GetTempScoreButton() => dataBp.TempScoreButton;

    public static float GetTempScorePopup() => dataBp.TempScorePopup;

    public static bool IsShowFirstTime() => dataBp.IsShowFirstTime;

    public static bool IsFlagGrandPrize() => dataBp.FlagGrandPrize;

    public static int GetTargetScoreGrandPrize() => dataBp.GrandPrizeTargetScore;

    public static int GetUnderScoreGrandPrize() => dataBp.GrandPrizeUnderScore;

    public static List<QGameReward> GetLastSeasonRewards() => dataBp.LastSeasonRewards;

    /// <summary>The time to the season's end: one calendar month after its start.</summary>
    public static TimeSpan GetTimeLeft()
    {
        var left = SeasonStart.AddMonths(1) - Clock.UtcNow;
        timeRemain = (float)left.TotalSeconds;
        return left;
    }

    /// <summary>How far a score is through its milestone's stretch, or past the last milestone through its block of 10.</summary>
    public static float GetProgress(float score)
    {
        if (score < MaxNormalScore)
        {
            var milestone = GetCurrentMileStone(score);
            return milestone.scoreToNextLevel == 0 ? 1 : (score - milestone.scoreUnder) / milestone.scoreToNextLevel;
        }

        float past = score - MaxNormalScore;
        return (past - SCORE_GRAND_PRIZE * MathF.Floor(past / SCORE_GRAND_PRIZE)) / SCORE_GRAND_PRIZE;
    }

    public static BattlePass_Core_MileStoneConfig GetCurrentMileStone(float score) =>
        Array.Find(MileStoneConfigs, milestone => milestone.scoreUnder < score && score <= milestone.score) ?? MileStoneConfigs[0];

    public static bool IsScorePopupOverFlow(float score) => score >= MaxNormalScore;

    public static bool IsClaimedReward(int level, bool isPremium) =>
        (isPremium ? dataBp.ClaimedRewardLevelsPremium : dataBp.ClaimedRewardLevelsFree).Contains(level);

    /// <summary>Every reward of a reached milestone not yet claimed, golden ones only with the golden pass, added up by kind.</summary>
    public static List<QGameReward> GetClaimableRewards()
    {
        List<QGameReward> rewards = [];
        foreach (var milestone in MileStoneConfigs.Where(milestone => milestone.score <= dataBp.Score))
        {
            if (!IsClaimedReward(milestone.level, isPremium: false))
                rewards.AddRange(milestone.freeReward.rewards);
            if (IsPremium() && !IsClaimedReward(milestone.level, isPremium: true))
                rewards.AddRange(milestone.activeReward.rewards);
        }

        return QGameReward.MergeReward(rewards);
    }

    public static List<QGameReward> GetGrandPrizeRewards() => QGameReward.MergeReward(dataBp.GrandPrizeRewards);

    /// <summary>The grand prize being played for; one is drawn when there is none.</summary>
    public static QGameReward GetCurrentGrandPrize()
    {
        if (dataBp.CurrentGrandPrize is null)
            dataBp.CurrentGrandPrize = RandomGrandPrize();
        return dataBp.CurrentGrandPrize;
    }

    /// <summary>The red dot: a reward waits on the track, or the last season's are still to collect.</summary>
    public static bool CanNotification() => GetClaimableRewards().Count > 0 || GetLastSeasonRewards().Count > 0;

    /// <summary>The seasonal look is on while the device's clock is inside the remote window of the winter pass.</summary>
    public static bool IsScrewPassEvent()
    {
        var window = RemoteConfigControl.ScrewPassEventCalendar;
        var now = DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);
        return window.idEvent == SeasonalEventId && window.StartDate <= now && now <= window.EndDate;
    }

    public static void AddScore(int points) => dataBp.Score = (int)Math.Clamp((long)dataBp.Score + points, 0, Outside.MaxAmount);

    /// <summary>Notes a claim. The screen has entered the reward as owed in the same frame.</summary>
    public static void ClaimReward(int level, bool isPremium)
    {
        dataBp.Change(() => (isPremium ? dataBp.ClaimedRewardLevelsPremium : dataBp.ClaimedRewardLevelsFree).Add(level));
        Tracker.LogEvent(new Feature_SCREWPASS_EVENT
        {
            active_day = PersistentData.GetDayActive().ToString(),
            reward_type = isPremium ? Feature_SCREWPASS_EVENT.REWARD_TYPE._vip : Feature_SCREWPASS_EVENT.REWARD_TYPE._free,
            reward_step = level.ToString(),
            level = PersistentData.GetCurrentLevel().ToString(),
        });
    }

    public static void ActivatePremium()
    {
        dataBp.IsPremium = true;
        OnActivePremium?.Invoke();
    }

    public static void ResetTempScoreBtn() => dataBp.TempScoreButton = 0;

    public static void SetTempScoreBtn(int score) => dataBp.TempScoreButton = score;

    public static void SetTempScorePopup(float score) => dataBp.TempScorePopup = score;

    public static void SetFlagGrandPrize() => dataBp.FlagGrandPrize = true;

    public static void SetShowFirstTime(bool show) => dataBp.IsShowFirstTime = show;

    public static void ClearLastSeasonRewards() => dataBp.LastSeasonRewards = [];

    /// <summary>Draws the next grand prize, whose block of 10 points begins at the score.</summary>
    public static void CreateNewGrandPrize(float score) => dataBp.Change(() =>
    {
        dataBp.CurrentGrandPrize = RandomGrandPrize();
        dataBp.GrandPrizeUnderScore = (int)MathF.Round(score, MidpointRounding.ToEven);
        dataBp.GrandPrizeTargetScore = dataBp.GrandPrizeUnderScore + SCORE_GRAND_PRIZE;
    });

    /// <summary>Banks the grand prize won, followed by the default reward.</summary>
    public static void AddGrandPrizeReward() => dataBp.Change(() =>
    {
        dataBp.GrandPrizeRewards.Add(new QGameReward(GetCurrentGrandPrize()));
        dataBp.GrandPrizeRewards.Add(new QGameReward(RewardDefault));
    });

    /// <summary>
    /// The grand-prize step for a displayed score past the last milestone. The first call only begins the loop; true when a prize
    /// was won.
    /// </summary>
    public static bool StepGrandPrize(float score)
    {
        if (!dataBp.FlagGrandPrize)
        {
            dataBp.Change(() =>
            {
                SetFlagGrandPrize();
                CreateNewGrandPrize(score);
            });
            return false;
        }

        if (score < dataBp.GrandPrizeTargetScore)
            return false;

        dataBp.Change(() =>
        {
            AddGrandPrizeReward();
            CreateNewGrandPrize(score);
        });
        return true;
    }

    /// <summary>Replaces the season by the cloud copy's, when the copy that the player takes holds one.</summary>
    public static void UpdateDataBattlepass(UserData data)
    {
        if (data.Battlepass is not { Type: not Newtonsoft.Json.Linq.JTokenType.Null } copy)
            return;

        BattlePassPData? restored = null;
        try
        {
            restored = Json.Read<BattlePassPData>(copy.ToString(Newtonsoft.Json.Formatting.None));
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or ArgumentException or FormatException)
        {
            Log.Warning("The cloud copy's battle pass cannot be read, so the pass here stays: " + error.Message);
        }

        if (restored is not null)
            dataBp.TakeOver(restored);
    }

    /// <summary>Loads the record and follows the wins, the cloud copy and the hub's second, once a process.</summary>
    public static void Init()
    {
        InitConfig();
        var record = new BattlePassPData();
        record.Load();
        dataBp = record;
        EventWinLevel.Register(OnWinLevel);
        SaveLoadDataFrServer.OnLoadDataSuccess += UpdateDataBattlepass;
        GameEventManager.onUpdateTime += OnUpdate;
    }

    /// <summary>Stops following what <see cref="Init"/> follows.</summary>
    public static void Stop()
    {
        EventWinLevel.Unregister(OnWinLevel);
        SaveLoadDataFrServer.OnLoadDataSuccess -= UpdateDataBattlepass;
        GameEventManager.onUpdateTime -= OnUpdate;
    }

    /// <summary>
    /// Once a second: the unlock and the season's turn, then the countdown's tick, whose step goes by the time left now. A season that
    /// has just begun ticks at once, so that no countdown keeps the old season's end.
    /// </summary>
    public static void OnUpdate()
    {
        CheckUnlock();
        bool turned = CheckState();
        if (!IsUnlock())
            return;

        // The tick falls where the time left passes a whole step, not a step after the last one: counted from whenever the pass
        // began to tick, an hourly countdown would read an hour too many for most of each hour.
        int seconds = GameHelper.SecondsLeft(GetTimeLeft());
        int step = timeRemain switch
        {
            > 90_000 => 3600,
            > 3_660 => 60,
            > 0 => 1,
            _ => int.MaxValue,
        };
        var now = (step, seconds / step);
        if (turned || now != told)
        {
            told = now;
            onUpdateTime?.Invoke();
        }
    }

    /// <summary>Ends the season that has run its course: what it leaves is handed over and a new one begins. True when one began.</summary>
    internal static bool CheckState()
    {
        if (!dataBp.IsUnlock)
            return false;

        var start = SeasonStart;
        var end = start.AddMonths(1).AddDays(DayStart - start.Day);
        if (Clock.UtcNow <= end)
            return false;

        dataBp.Change(() =>
        {
            CheckRewardLastSeason();
            StartNewSeason();
        });
        return true;
    }

    private static DateTime SeasonStart => DateTime.UnixEpoch.AddSeconds(dataBp.StartDate);

    private static void CheckUnlock()
    {
        if (!dataBp.IsUnlock && PersistentData.GetCurrentLevel() >= BATTLE_PASS_UNLOCK_LEVEL)
            dataBp.IsUnlock = true;
    }

    private static void CheckRewardLastSeason()
    {
        // Grand prizes are otherwise counted only while the panel shows the points, and a prize earned is not lost for not looking.
        if (IsPremium())
            CatchUpGrandPrizes();

        var rewards = GetClaimableRewards();
        if (IsPremium())
            rewards.AddRange(GetGrandPrizeRewards());
        dataBp.LastSeasonRewards = rewards;
    }

    /// <summary>Wins every grand prize whose block of points the score has passed, as the track would step them one by one.</summary>
    internal static void CatchUpGrandPrizes()
    {
        if (dataBp.Score < MaxNormalScore)
            return;
        if (!dataBp.FlagGrandPrize)
            StepGrandPrize(MaxNormalScore);
        if (dataBp.Score < dataBp.GrandPrizeTargetScore)
            return;

        // Each block of points passed wins the prize drawn for it and the default reward, as the panel would step them one by one. A
        // season far past the end may have passed a great many blocks: their prizes are drawn and counted by kind, and banked in one
        // entry for each kind, so that the list stays short and no sum can wrap.
        int blocks = (dataBp.Score - dataBp.GrandPrizeTargetScore) / SCORE_GRAND_PRIZE + 1;
        var first = GetCurrentGrandPrize();
        var drawn = new int[GrandPrizes.Length];
        for (int block = 1; block < blocks; block++)
            drawn[Rng.Range(0, drawn.Length)]++;
        dataBp.Change(() =>
        {
            dataBp.GrandPrizeRewards.Add(new QGameReward(first));
            for (int kind = 0; kind < drawn.Length; kind++)
            {
                if (drawn[kind] > 0)
                    dataBp.GrandPrizeRewards.Add(Times(GrandPrizes[kind], drawn[kind]));
            }

            dataBp.GrandPrizeRewards.Add(Times(RewardDefault, blocks));
            CreateNewGrandPrize(dataBp.GrandPrizeTargetScore + (blocks - 1) * SCORE_GRAND_PRIZE);
        });
    }

    private static QGameReward Times(QGameReward reward, int count) =>
        new(reward) { amount = Maths.Saturated((long)reward.amount * count) };

    private static void StartNewSeason()
    {
        var now = Clock.UtcNow;
        var start = new DateTime(now.Year, now.Month, DayStart, 0, 0, 0, DateTimeKind.Utc);
        dataBp.StartDate = (int)new DateTimeOffset(start).ToUnixTimeSeconds();
        dataBp.IsPremium = false;
        dataBp.Score = 0;
        dataBp.TempScoreButton = 0;
        dataBp.TempScorePopup = 0;
        dataBp.ClaimedRewardLevelsFree = [];
        dataBp.ClaimedRewardLevelsPremium = [];
        dataBp.FlagGrandPrize = false;
        dataBp.GrandPrizeTargetScore = 0;
        dataBp.GrandPrizeUnderScore = 0;
        dataBp.GrandPrizeRewards = [];
        dataBp.CurrentGrandPrize = null;
        dataBp.IsShowFirstTime = true;
    }

    private static void OnWinLevel(int level)
    {
        if (dataBp.IsUnlock)
            AddScore(1);
    }

    private static void InitConfig()
    {
        var track = MileStoneConfigs;
        for (int index = 1; index < track.Length; index++)
            track[index].scoreUnder = track[index - 1].score;
        MaxNormalScore = track[^1].score;
    }

    private static BattlePass_Core_MileStoneConfig[] ChooseTrack()
    {
        var config = BattlePass_Config.GetConfig();
        if (RemoteConfigControl.testIAPReward)
            return config.milestonesNew;

        if (RemoteConfigControl.BattlePassRemote.milestones is [_, ..] remote)
        {
            try
            {
                BattlePass_Config.CheckTrack(remote, "SCREW_PASS_CONFIG");
                foreach (var reward in remote.SelectMany(milestone => milestone.freeReward.rewards.Concat(milestone.activeReward.rewards)))
                    Stamped(reward);
                return remote;
            }
            catch (InvalidDataException error)
            {
                Log.Warning("The remote battle pass track is not used: " + error.Message);
            }
        }

        return config.milestones;
    }

    private static QGameReward RandomGrandPrize() => new(GrandPrizes[Rng.Range(0, GrandPrizes.Length)]);

    // What the pass grants is tracked as the game's own reward from the pass.
    private static QGameReward? Stamped(QGameReward? reward)
    {
        if (reward is null || reward.prizeType == eGameReward.None)
            return null;
        reward.sourceType = eSourceType.GameReward;
        reward.positionGot ??= RewardPlacement;
        return reward;
    }
}
