namespace Quabble.Events;

/// <summary>
/// The win tournament: every won level is a point against 49 simulated players, in runs of three days one after another while its
/// calendar allows, with gifts at score milestones on the way and a prize by rank at the end.
/// </summary>
public sealed class WinTournamentManager : TournamentManager<WinTournamentManager>
{
    private static readonly TimeSpan RunLength = TimeSpan.FromDays(3);

    private readonly PlayerPrefsValue<DateTime> storedEndDate;
    private readonly PlayerPrefsValue<int> storedBonusClaimed;
    private readonly PlayerPrefsValue<int> scoreChanged;

    private DateTime endDate = DateTime.MinValue;
    private DateTime joinDate = DateTime.MinValue;
    private int bonusClaimed;

    public WinTournamentManager()
    {
        storedEndDate = Stored("_EndEventDate", DateTime.MinValue);
        storedBonusClaimed = Stored("BonusClaimed", 0, Outside.Balance);
        scoreChanged = Stored("ScoreChanged", 0, Outside.Balance);
    }

    /// <summary>Raised after every point gained and every gift claimed.</summary>
    public static event Action? onUpdateBonus;

    public int IndexBonus => bonusClaimed;

    protected override int[] LeagueMaxScores { get; } = [25, 30, 40];

    public override EventHooks Hooks => WinTournamentHome.Hooks;

    public override string GetEventName() => "WinTournament";

    public override int GetLevelUnlockEvent() => 15;

    public override bool IsForceDisable() => !RemoteConfigControl.winTournamentCalendar.enableEvent || GameEventManager.IsForceDisable();

    public override EventScheduleConfig[] GetEventSchedule() => RemoteConfigControl.winTournamentCalendar.schedule ?? [];

    public override void LoadData()
    {
        base.LoadData();
        endDate = storedEndDate.Value;
        joinDate = JoinedAt.Value;
        bonusClaimed = storedBonusClaimed.Value;
    }

    /// <summary>Runs of three days from the check that starts them; the calendar only says whether one may start.</summary>
    public override void CheckEvent(int dayInLoop, DateTime today)
    {
        if (GetMainGameLevel() < GetLevelUnlockEvent() || IsForceDisable())
        {
            SetFinishEvent();
            return;
        }

        var now = DateTimeUtility.GetNow();
        if (IsTournamentReward && GetCurrentState == eGameEventState.Locked)
        {
            // A prize that waited while the calendar was off shows again once it is back on.
            SetCurrentState(eGameEventState.Extension);
        }

        if (endDate > now || IsTournamentReward)
            return;

        if (GetCurrentState == eGameEventState.Open)
        {
            EndEvent();
            return;
        }

        if (GetEventSchedule().Any(entry => entry.startDate <= dayInLoop && dayInLoop <= entry.endDate))
            StartNewEvent(now, now + RunLength);
        else
            SetFinishEvent();
    }

    public void StartNewEvent(DateTime start, DateTime end)
    {
        SetStartEventDate(start);
        SetEndEventDate(end);
        ResetEvent();
        SetCurrentState(eGameEventState.Open);
    }

    public void SetEndEventDate(DateTime date)
    {
        storedEndDate.Value = date;
        endDate = date;
    }

    public override void EndEvent()
    {
        base.EndEvent();
        CheckPrize();
    }

    public override TimeSpan GetTimeLeftActiveEvent() => endDate - DateTimeUtility.GetNow();

    /// <summary>The share of the run that has passed since the player joined it.</summary>
    public override float GetPercentTimeLeftActiveEvent()
    {
        double length = (endDate - joinDate).TotalSeconds;
        return length > 0 ? (float)((DateTimeUtility.GetNow() - joinDate).TotalSeconds / length) : 1;
    }

    public override void AddScore(int amount)
    {
        scoreChanged.Value = Math.Max(Maths.Saturated((long)scoreChanged.Value + amount), 0);
        base.AddScore(amount);
        onUpdateBonus?.Invoke();
    }

    public int GetScoreChanged() => scoreChanged.Value;

    public void ConfirmScoreChanged() => scoreChanged.Value = 0;

    public override QGameReward[] GetRewardPrize(int rank)
    {
        var table = WinTournament_Config.Instance;
        RankRewardsConfig? source = RemoteConfigControl.winTournamentReward is { Top1Prize.Length: > 0 } remote ? remote : table?.rewards;
        if (RemoteConfigControl.IsTestBalance && table is not null)
            source = table.rewards_test;
        return [.. (source?.ForRank(rank) ?? []).Select(Prize)];
    }

    /// <summary>The gifts of a run, in the order in which they are claimed; never empty while the shipped table is sound.</summary>
    public GiftConfig[] GetBonusConfigs()
    {
        var table = WinTournament_Config.Instance;
        GiftConfig[] gifts = table?.rewards.gifts ?? [];
        if (RemoteConfigControl.winTournamentReward.gifts is { Length: > 0 } remote)
        {
            if (WinTournament_Config.AreSound(remote, gifts.Length))
                gifts = remote;
            else
                Log.Warning("The remote gifts of the win tournament are ignored: their milestones must rise from above 0, one for each chest.");
        }

        if (RemoteConfigControl.IsTestBalance && table is not null)
            gifts = table.rewards_test.gifts ?? [];
        return gifts;
    }

    public int GetCurrentMilestoneBonus()
    {
        var gifts = GetBonusConfigs();
        return gifts.Length == 0 ? int.MaxValue : gifts[Math.Clamp(bonusClaimed, 0, gifts.Length - 1)].milestone;
    }

    public bool IsFinishMilestoneBonus() => GetCurrentScore() >= GetCurrentMilestoneBonus();

    public bool IsClaimedAllBonus() => bonusClaimed >= GetBonusConfigs().Length;

    /// <summary>Whether the next gift can be opened now.</summary>
    public bool IsGiftDue() => IsFinishMilestoneBonus() && !IsClaimedAllBonus();

    /// <summary>Counts the next gift as claimed and returns its rewards; the tournament's rules enter them as owed in the same call.</summary>
    public QGameReward[] ClaimedBonus()
    {
        var gift = GetBonusConfigs()[Math.Clamp(bonusClaimed, 0, GetBonusConfigs().Length - 1)];
        QGameReward[] rewards = [.. (gift.rewards ?? []).OfType<QGameReward>().Select(Prize)];
        bonusClaimed++;
        storedBonusClaimed.Value = bonusClaimed;
        onUpdateBonus?.Invoke();
        return rewards;
    }

    protected override int PointsForWin() => 1;

    protected override void ResetRun()
    {
        ConfirmScoreChanged();
        bonusClaimed = 0;
        storedBonusClaimed.Value = 0;
    }

    protected override void OnJoin() => joinDate = JoinedAt.Value;

    protected override void Track(int rank) => Tracker.LogEvent(new Feature_WIN_TOURNAMENT
    {
        level = PersistentData.GetCurrentLevel().ToString(),
        score = GetCurrentScore().ToString(),
        step = GetCurrentTournament().ToString(),
        top = rank.ToString(),
        level_join = GetLevelJoin().ToString(),
    });

    private static QGameReward Prize(QGameReward reward) =>
        new QGameReward(reward).SetSourceType(eSourceType.GameReward).SetPositionGot("win_tournament");
}
