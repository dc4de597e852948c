using Quabble.Features;

namespace Quabble.Events;

/// <summary>One row of a tournament's leaderboard.</summary>
public sealed class Tournament_PlayerRank(bool isMine, string playerName, int score)
{
    public bool isMine = isMine;
    public string playerName = playerName;
    public int score = score;
}

/// <summary>A tournament's prizes by final rank.</summary>
public class RankRewardsConfig : ICheckedRecord
{
    public QGameReward[]? Top1Prize;
    public QGameReward[]? Top2Prize;
    public QGameReward[]? Top3Prize;
    public QGameReward[]? Top3To10Prize;
    public QGameReward[]? Top11To50Prize;

    public QGameReward[] ForRank(int rank) => [.. (rank switch
    {
        1 => Top1Prize,
        2 => Top2Prize,
        3 => Top3Prize,
        <= 10 => Top3To10Prize,
        _ => Top11To50Prize,
    } ?? []).OfType<QGameReward>()];

    /// <summary>Brings the amounts of a remote record within bounds.</summary>
    public virtual void Check()
    {
        foreach (var reward in new[] { Top1Prize, Top2Prize, Top3Prize, Top3To10Prize, Top11To50Prize }.SelectMany(band => band ?? []))
            reward?.CheckAmount("A tournament prize's " + reward.prizeType);
    }

    /// <summary>Throws unless every band holds prizes of something.</summary>
    public void CheckBands(string name)
    {
        QGameReward[]?[] bands = [Top1Prize, Top2Prize, Top3Prize, Top3To10Prize, Top11To50Prize];
        if (bands.Any(band => band is not { Length: > 0 } || band.Any(reward => reward is null || reward.amount <= 0)))
            throw new InvalidDataException($"{name} needs prizes of something in each of its five bands.");
    }
}

/// <summary>
/// A leaderboard event against 49 simulated players, whose scores follow a curve of the run's elapsed share and of the player's league.
/// The final rank picks a prize and moves the player a league up or down for the next run.
/// </summary>
public abstract class TournamentManager<T> : GameEventBase<T> where T : TournamentManager<T>
{
    public const int BOT_COUNT = 49;

    private const int NameDigitsFrom = 10_000_000;
    private const int NameDigitsTo = 99_999_999;

    private readonly PlayerPrefsValue<int> myScore;
    private readonly PlayerPrefsValue<int[]> botScores;
    private readonly PlayerPrefsValue<string> botNames;
    private readonly PlayerPrefsValue<int> currentTournament;
    private readonly PlayerPrefsValue<int> tempScoreBtn;
    private readonly PlayerPrefsValue<bool> isShowTutorial;
    private readonly PlayerPrefsValue<QGameReward[]> prize;
    private readonly PlayerPrefsValue<int> prizeCupIndex;
    private readonly PlayerPrefsValue<bool> flagShowPopupStart;
    private readonly PlayerPrefsValue<bool> flagTournamentReward;
    private readonly PlayerPrefsValue<int> levelJoin;

    private Tournament_PlayerRank[] _botRanks = [];
    private Tournament_PlayerRank? _myRank;
    private List<Tournament_PlayerRank> _rankList = [];

    protected TournamentManager()
    {
        myScore = Stored("MyScore", 0, Outside.Balance);
        botScores = Stored("BotScores", Array.Empty<int>(), Outside.Balances);
        botNames = Stored("BotNames", "Player_1672862, Player_648478");
        currentTournament = Stored("CurrentTournament", 0, Outside.Balance);
        tempScoreBtn = Stored("TempScoreBtn", 0, Outside.Balance);
        isShowTutorial = Stored("IsShowTutorial", false);
        prize = Stored("Prize", Array.Empty<QGameReward>());
        prizeCupIndex = Stored("PrizeCupIndex", 0, Outside.Balance);
        flagShowPopupStart = Stored("FlagShowPopupStart", false);
        flagTournamentReward = Stored("FlagTournamentReward", false);
        levelJoin = Stored("LevelJoin", 1, PersistentData.CheckLevel);
        JoinedAt = Stored("JoinedAt", DateTime.MinValue);
    }

    /// <summary>The most a bot can score in a run, by league.</summary>
    protected abstract int[] LeagueMaxScores { get; }

    /// <summary>The moment the player first opened this run's leaderboard.</summary>
    protected PlayerPrefsValue<DateTime> JoinedAt { get; }

    public bool IsTournamentReward => flagTournamentReward.Value;

    public override void Init()
    {
        base.Init();
        UserIdentifyManager.OnPlayerNameChange += OnPlayerNameChange;
        EventWinLevel.Register(OnWinLevel);
        InitRankList();
        RefreshAllRank();
        App.StartRoutine(corouRefreshRankList());
    }

    public int GetCurrentScore() => myScore.Value;

    public virtual void AddScore(int amount)
    {
        myScore.Value = Math.Max(Maths.Saturated((long)myScore.Value + amount), 0);
        if (_myRank is not null)
            _myRank.score = myScore.Value;
        RefreshAllRank();
    }

    public int GetTempScoreBtn() => tempScoreBtn.Value;

    public void SetTempScoreBtn() => tempScoreBtn.Value = GetCurrentScore();

    public bool IsShowTutorial() => isShowTutorial.Value;

    public void SetShowTutorial(bool shown) => isShowTutorial.Value = shown;

    public bool IsShowPopupStart() => flagShowPopupStart.Value;

    public void SetShowPopupStart(bool shown) => flagShowPopupStart.Value = shown;

    public void SetTournamentReward(bool waiting) => flagTournamentReward.Value = waiting;

    /// <summary>The waiting prize, as stored; a damaged entry of it counts for nothing.</summary>
    public QGameReward[] GetPrize()
    {
        QGameReward[] stored = [.. (prize.Value ?? []).OfType<QGameReward>().Where(reward => Enum.IsDefined(reward.prizeType))];
        foreach (var reward in stored)
            reward.CheckAmount("A stored tournament prize's " + reward.prizeType);
        return stored;
    }

    public int GetCup() => Math.Clamp(prizeCupIndex.Value, 0, 3);

    public void ResetPrize()
    {
        prize.Value = [];
        prizeCupIndex.Value = 0;
    }

    /// <summary>Clears the waiting prize and its flag, and returns it; the tournament's rules enter it as owed in the same call.</summary>
    public (int Cup, QGameReward[] Prize) TakePrize()
    {
        var taken = (GetCup(), OwedRewards.Enter(GetPrize()));
        ResetPrize();
        SetTournamentReward(false);
        return taken;
    }

    /// <summary>The leaderboard's opening: the first in a run records when the player joined.</summary>
    public void FirstJoinEvent()
    {
        if (IsShowTutorial())
            return;

        JoinedAt.Value = DateTimeUtility.GetNow();
        OnJoin();
        if (IsActive())
            ForceResetBotRank();
    }

    /// <summary>The player's row, with their current name and score.</summary>
    public Tournament_PlayerRank GetMyRank()
    {
        _myRank ??= new Tournament_PlayerRank(true, "", 0);
        _myRank.playerName = UserIdentifyManager.GetPlayerName();
        _myRank.score = GetCurrentScore();
        return _myRank;
    }

    /// <summary>The rank shown: the player's place on the sorted leaderboard, found by name.</summary>
    public int GetMyRankOrder()
    {
        if (IsActive())
            ForceResetBotRank();
        string name = GetMyRank().playerName;
        int index = _rankList.FindIndex(entry => entry.playerName == name);
        return index < 0 ? BOT_COUNT + 1 : index + 1;
    }

    /// <summary>The rank that prizes and leagues go by: above the first stored bot score that the player's score reaches.</summary>
    public int GetCurrentRank()
    {
        int score = GetCurrentScore();
        int[] bots = botScores.Value ?? [];
        for (int i = 0; i < bots.Length; i++)
        {
            if (bots[i] <= score)
                return i + 1;
        }

        return BOT_COUNT + 1;
    }

    public List<Tournament_PlayerRank> GetSortedRankList() => _rankList;

    public static int GetCupIndexByRank(int rank) => rank is >= 1 and <= 3 ? rank - 1 : 3;

    public int GetCurrentTournament() => Math.Clamp(currentTournament.Value, 0, LeagueMaxScores.Length - 1);

    public int GetLevelJoin() => levelJoin.Value;

    public abstract QGameReward[] GetRewardPrize(int rank);

    public void RefreshBotRank()
    {
        if (IsActive())
            ForceResetBotRank();
    }

    /// <summary>Moves every bot to the curve of the run's elapsed share, with a little noise of the clock's minute.</summary>
    public void ForceResetBotRank()
    {
        int max = LeagueMaxScores[GetCurrentTournament()];
        float share = Math.Clamp(GetPercentTimeLeftActiveEvent(), 0, 1);

        // The noise repeats within a minute, from a generator of its own, so that the game's other draws do not.
        var noise = new Random(Clock.Now.Minute);
        float curve = MathF.Round(share * max, MidpointRounding.ToEven);
        foreach (var bot in _botRanks)
        {
            bot.score = (int)curve + noise.Next(0, 10);
            curve = Math.Max(0, MathF.Round((curve - 1) * 0.95f, MidpointRounding.ToEven));
        }

        RefreshAllRank();
        SaveBotScore();
    }

    public void RefreshAllRank() => _rankList.Sort((a, b) => b.score.CompareTo(a.score));

    public void SaveBotScore() => botScores.Value = [.. _botRanks.Select(bot => bot.score)];

    public override void ResetEvent()
    {
        base.ResetEvent();
        isShowTutorial.Value = false;
        flagShowPopupStart.Value = false;
        flagTournamentReward.Value = false;
        ResetRun();
        CheckTournamentUp();
        myScore.Value = 0;
        tempScoreBtn.Value = 0;
        levelJoin.Value = PersistentData.GetCurrentLevel();
        CreateRandomBot();
        ResetPrize();

        // The player's row would otherwise keep the last run's score until their next win.
        GetMyRank();
        RefreshAllRank();
    }

    /// <summary>The league move for the last run's result: up from the top three, down from below fifteenth.</summary>
    public void CheckTournamentUp()
    {
        int rank = GetCurrentRank();
        int league = currentTournament.Value + (rank < 4 ? 1 : rank > 15 ? -1 : 0);
        currentTournament.Value = Math.Clamp(league, 0, LeagueMaxScores.Length - 1);
    }

    /// <summary>The end of a run: its prize, by the final rank, waits for the player.</summary>
    public void CheckPrize()
    {
        int rank = GetCurrentRank();
        prizeCupIndex.Value = GetCupIndexByRank(rank);
        prize.Value = GetRewardPrize(rank);
        flagTournamentReward.Value = true;
        Track(rank);
    }

    public void CreateRandomBot()
    {
        var names = NameGenerator.GenerateRandomName(BOT_COUNT);
        int madeUp = Rng.Range(10, 20);
        for (int i = 0; i < madeUp; i++)
            names[i] = "Player_" + Rng.Range(NameDigitsFrom, NameDigitsTo);
        names.QShuffle();
        for (int i = 0; i < _botRanks.Length; i++)
            _botRanks[i].playerName = names[i];
        botNames.Value = string.Join(",", names);
    }

    public void InitRankList()
    {
        string[] parts = (botNames.Value ?? "").Split(',');
        int[] scores = botScores.Value ?? [];
        _botRanks = [.. Enumerable.Range(0, BOT_COUNT).Select(i =>
            new Tournament_PlayerRank(false, i < parts.Length ? parts[i] : MadeUpName(), i < scores.Length ? scores[i] : 0))];
        _rankList = [GetMyRank(), .. _botRanks];
    }

    public void OnPlayerNameChange()
    {
        if (_myRank is not null)
            _myRank.playerName = UserIdentifyManager.GetPlayerName();
    }

    /// <summary>The points of a won level while the run is active.</summary>
    protected abstract int PointsForWin();

    /// <summary>Sends the run's analytics record.</summary>
    protected abstract void Track(int rank);

    /// <summary>Clears the run's own values of a derived event, before the league move.</summary>
    protected virtual void ResetRun()
    {
    }

    protected virtual void OnJoin()
    {
    }

    // The names that fill a short stored list and the refresh period come from a generator of their own, so that starting the game
    // takes no draws from the one that the levels use.
    private static readonly Random OwnDraws = new((int)(Clock.UtcNow.Ticks % int.MaxValue));

    private static string MadeUpName() => "Player_" + OwnDraws.Next(NameDigitsFrom, NameDigitsTo);

    private void OnWinLevel(int level)
    {
        if (IsActive())
            AddScore(PointsForWin());
    }

    private Routine corouRefreshRankList()
    {
        float wait = 30 + OwnDraws.NextSingle() * 30;
        while (true)
        {
            if (IsActive())
                ForceResetBotRank();
            yield return Wait.Seconds(wait);
        }
    }
}
