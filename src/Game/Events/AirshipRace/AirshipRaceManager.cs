namespace Quabble.Events;

/// <summary>
/// The airship race: each won level lifts the player's airship one step, and a race is won by reaching its target before the fastest of
/// four pilots, whose arrival times are drawn when the race starts, gets to the finish. A won race leads to a longer one.
/// </summary>
public sealed class AirshipRaceManager : GameEventBase<AirshipRaceManager>
{
    public const int MAX_LEVEL = 5;
    public const int BOT_COUNT = 4;

    private const string Prefix = "GameEvent_AirshipRace";

    /// <summary>Minutes the fastest pilot needs, by race level.</summary>
    public static readonly int[] BotTimesByLevel = [15, 30, 50, 70, 120];

    /// <summary>Won levels that a race asks for, by race level.</summary>
    public static readonly int[] PointsByLevel = [3, 5, 8, 10, 15];

    private static readonly PlayerPrefsValue<DateTime> TimeStartLevel = new(Prefix + "TimeStartLevel", DateTime.MinValue);
    private static readonly PlayerPrefsValue<int> CurrentScore = new(Prefix + "CurrentScore", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<int> CurrentLevel = new(Prefix + "CurrentLevel", 0)
    {
        Check = (key, level) => Outside.Clamp(key, level, 0, MAX_LEVEL - 1),
    };

    private static readonly PlayerPrefsValue<int> MyIndexPosition = new(Prefix + "MyIndexPosition", 0)
    {
        Check = (key, index) => Outside.Clamp(key, index, 0, BOT_COUNT - 1),
    };

    private static readonly PlayerPrefsValue<string[]> BotNames = new(Prefix + "BotNames", ["", "", "", ""]);
    private static readonly PlayerPrefsValue<int[]> BotTimes = new(Prefix + "BotTimes", [100, 100, 100, 100]) { Check = Outside.Balances };
    private static readonly PlayerPrefsValue<float[]> BotProgress = new(Prefix + "BotProgress", [0, 0, 0, 0]) { Check = Outside.Shares };
    private static readonly PlayerPrefsValue<int> TempScoreBtn = new(Prefix + "TempScoreBtn", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<int> TempScorePanel = new(Prefix + "TempScorePanel", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<float[]> TempProgressBotsPanel = new(Prefix + "TempProgressBotsPanel", [0, 0, 0, 0])
    {
        Check = Outside.Shares,
    };

    private static readonly PlayerPrefsValue<bool> FlagEndLevel = new(Prefix + "FlagEndLevel", false);
    private static readonly PlayerPrefsValue<bool> FlagShowTutorial = new(Prefix + "FlagShowTutorial", false);
    private static readonly PlayerPrefsValue<bool> FlagShowPopupStart = new(Prefix + "FlagShowPopupStart", false);

    // Set in the save that hands a won race's prizes over, so that they are paid once, whenever the panel is opened again.
    private static readonly PlayerPrefsValue<bool> FlagPrizeGranted = new(Prefix + "FlagPrizeGranted", false);

    private bool isEndedLevel;

    public override EventHooks Hooks => AirshipRaceHome.Hooks;

    public override string GetEventName() => "AirshipRace";

    public override int GetLevelUnlockEvent() => 15;

    public override bool IsForceDisable() => !RemoteConfigControl.airshipRaceCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.airshipRaceCalendar.schedule ?? [];

    public override void Init()
    {
        base.Init();
        EventWinLevel.Register(OnWinLevel);
        App.StartRoutine(MovePilots());
    }

    public override void LoadData()
    {
        base.LoadData();
        isEndedLevel = FlagEndLevel.Value;
    }

    public override void ResetEvent()
    {
        FlagShowPopupStart.Value = false;
        FlagShowTutorial.Value = false;
        StartNewLevel(0);
    }

    public bool IsShowTutorial() => FlagShowTutorial.Value;

    public void SetShowTutorial(bool shown) => FlagShowTutorial.Value = shown;

    public bool IsShowPopupStart() => FlagShowPopupStart.Value;

    public void SetShowPopupStart(bool shown) => FlagShowPopupStart.Value = shown;

    /// <summary>Starts the race clock now: the first opening of the race panel in a run does this.</summary>
    public void SetTimeStartLv() => TimeStartLevel.Value = DateTimeUtility.GetNow();

    public int GetCurrentScore() => CurrentScore.Value;

    /// <summary>The race level as stored: it keeps counting past the last level with parameters of its own.</summary>
    public int GetCurrentLevel() => CurrentLevel.Value;

    public int GetCurrentLevelClamp() => Math.Clamp(GetCurrentLevel(), 0, MAX_LEVEL - 1);

    public int GetPointCurrentLevel() => PointsByLevel[GetCurrentLevelClamp()];

    public int GetMyIndexPosition() => Math.Clamp(MyIndexPosition.Value, 0, BOT_COUNT - 1);

    public string[] GetBotNames() => [.. Fit(BotNames.Value, "").Select(name => name ?? "")];

    public int[] GetBotScore() => ScoresOf(BotProgress.Value);

    public int GetTempScoreBtn() => TempScoreBtn.Value;

    public void SetTempScoreBtn() => TempScoreBtn.Value = GetCurrentScore();

    public int GetTempScorePanel() => TempScorePanel.Value;

    public void SetTempScorePanel() => TempScorePanel.Value = GetCurrentScore();

    public int[] GetTempScoreBotsPanel() => ScoresOf(TempProgressBotsPanel.Value);

    public void SetTempProgressBotsPanel() => TempProgressBotsPanel.Value = [.. Fit(BotProgress.Value, 0f)];

    public bool IsEndLevel() => FlagEndLevel.Value;

    public bool IsWin() => GetCurrentScore() >= GetPointCurrentLevel();

    public bool IsLose()
    {
        foreach (float progress in Fit(BotProgress.Value, 0f))
        {
            if (progress >= 1)
                return true;
        }

        return false;
    }

    /// <summary>Whether the prizes of the won race have been handed over already.</summary>
    public bool IsPrizeGranted() => FlagPrizeGranted.Value;

    /// <summary>1 + the pilots strictly ahead: a tie ranks the player first.</summary>
    public int GetMyRank() => 1 + GetBotScore().Count(score => score > GetCurrentScore());

    /// <summary>Moves the pilots to where the clock says, and ends the race when one of them arrives.</summary>
    public void UpdateBotsProgress()
    {
        if (IsEndLevel() || !IsShowTutorial())
            return;

        var now = DateTimeUtility.GetNow();
        var start = TimeStartLevel.Value;
        float[] progress = Fit(BotProgress.Value, 0f);
        int[] times = Fit(BotTimes.Value, 100);
        for (int i = 0; i < BOT_COUNT && !isEndedLevel; i++)
        {
            double raceSeconds = TimeSpan.FromMinutes(Math.Max(times[i], 1)).TotalSeconds;
            progress[i] = Math.Clamp((float)((now - start).TotalSeconds / raceSeconds), 0, 1);
            CheckEndLevel(progress);
        }

        BotProgress.Value = progress;
    }

    /// <summary>The prizes of the current race level.</summary>
    public QGameReward[] GetCurrentLevelRewards()
    {
        var table = AirshipRace_Rewards_Config.Instance;
        PrizesByLevel[] levels = RemoteConfigControl.airshipRacePrizes.array is { Length: > 0 } remote ? remote : table?.prizesByLevels ?? [];
        if (RemoteConfigControl.IsTestBalance && table is not null)
            levels = table.prizesByLevelsTest;
        if (levels.Length == 0)
            return [];

        var rewards = levels[Math.Min(GetCurrentLevelClamp(), levels.Length - 1)]?.rewards ?? [];
        return [.. rewards.OfType<QGameReward>().Select(Prize)];
    }

    /// <summary>Marks the won race's prizes as handed over; the race's rules enter them as owed in the same call.</summary>
    public void SetPrizeGranted() => FlagPrizeGranted.Value = true;

    public void StartNewLevel(int level)
    {
        CurrentLevel.Value = level;
        BotNames.Value = NameGenerator.GenerateRandomName(BOT_COUNT);
        TimeStartLevel.Value = DateTimeUtility.GetNow();
        CurrentScore.Value = 0;
        TempScorePanel.Value = 0;
        TempScoreBtn.Value = 0;
        FlagEndLevel.Value = false;
        FlagPrizeGranted.Value = false;
        isEndedLevel = false;
        BotProgress.Value = new float[BOT_COUNT];
        TempProgressBotsPanel.Value = new float[BOT_COUNT];

        int fastest = BotTimesByLevel[Math.Clamp(level, 0, MAX_LEVEL - 1)];
        List<int> times = [fastest];
        for (int i = 1; i < BOT_COUNT; i++)
            times.Add((int)MathF.Round(Rng.Range(1f, 2f) * fastest, MidpointRounding.ToEven));
        times.QShuffle();
        BotTimes.Value = [.. times];
        MyIndexPosition.Value = Rng.Range(0, BOT_COUNT);
    }

    /// <summary>One won level, counted once the player has opened the race in this run.</summary>
    public void AddScore()
    {
        if (!IsShowTutorial())
            return;

        CurrentScore.Value++;
        CheckEndLevel(Fit(BotProgress.Value, 0f));
    }

    /// <summary>Adds points straight away, for testers.</summary>
    public void AddScore(int points)
    {
        CurrentScore.Value = Math.Max(Maths.Saturated((long)CurrentScore.Value + points), 0);
        CheckEndLevel(Fit(BotProgress.Value, 0f));
    }

    public static double EaseOutCubic(double x) => 1 - Math.Pow(1 - x, 3);

    // A remote list's amounts come from outside, and are brought within bounds as they are used.
    private static QGameReward Prize(QGameReward reward)
    {
        var prize = new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot("airship_race");
        prize.CheckAmount("An airship race prize's " + prize.prizeType);
        return prize;
    }

    private void OnWinLevel(int level)
    {
        if (IsActive() && !IsEndLevel())
            AddScore();
    }

    private void CheckEndLevel(float[] progress)
    {
        if (GetCurrentScore() >= GetPointCurrentLevel() || progress.Any(value => value >= 1))
            EndLevel();
    }

    private void EndLevel()
    {
        if (isEndedLevel)
            return;

        FlagEndLevel.Value = true;
        isEndedLevel = true;
        Tracker.LogEvent(new Feature_AIR_SHIP
        {
            claim_rewarded = IsWin() ? Feature_AIR_SHIP.CLAIM_REWARDED._1 : Feature_AIR_SHIP.CLAIM_REWARDED._0,
            level_event = GetCurrentScore().ToString(),
            state = GetPointCurrentLevel().ToString(),
            level = PersistentData.GetCurrentLevel().ToString(),
        });
    }

    private int[] ScoresOf(float[] progress)
    {
        int target = GetPointCurrentLevel();
        var (shares, scores) = (Fit(progress, 0f), new int[BOT_COUNT]);
        for (int i = 0; i < scores.Length; i++)
            scores[i] = (int)MathF.Floor((float)EaseOutCubic(shares[i]) * target);
        return scores;
    }

    private Routine MovePilots()
    {
        // From a generator of its own, so that starting the game takes no draw from the one that the levels use.
        var wait = 30 + new Random((int)(Clock.UtcNow.Ticks % int.MaxValue)).Next(0, 30);
        while (true)
        {
            if (IsActive())
                UpdateBotsProgress();
            yield return Wait.Seconds(wait);
        }
    }

    // A stored list of another length, from a damaged save, reads as the four pilots with defaults where it falls short. A loop, not
    // a query: a query over numbers would be compiled in the frame of the first screen that shows the race.
    private static T[] Fit<T>(T[]? stored, T fill)
    {
        var fitted = new T[BOT_COUNT];
        for (int i = 0; i < fitted.Length; i++)
            fitted[i] = stored is not null && i < stored.Length ? stored[i] : fill;
        return fitted;
    }
}
