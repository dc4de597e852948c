namespace Quabble.Collection;

/// <summary>
/// The battle pass's season as it is stored in the file "BattlePass" and in the cloud copy: its members by name, in this order.
/// Every setter saves the whole record.
/// </summary>
public sealed class BattlePassPData : BasePersistentData<BattlePassPData>
{
    public const string FileName = "BattlePass";

    private bool _isShowFirstTime;
    private List<QGameReward> _lastSeasonRewards = [];
    private bool _flagGrandPrize;
    private int _grandPrizeUnderScore;
    private int _grandPrizeTargetScore;
    private QGameReward? _currentGrandPrize;
    private List<QGameReward> _grandPrizeRewards = [];
    private List<int> _claimedRewardLevelsPremium = [];
    private List<int> _claimedRewardLevelsFree = [];
    private float _tempScorePopup;
    private int _tempScoreButton;
    private int _score;
    private DateTimeSerialize _startEventDate = DateTimeSerialize.MinValue;
    private bool _isPremium;
    private bool _isUnlock;
    private int _startDate;
    private int holding;

    /// <summary>The season's first opening of the panel still has to play the introduction.</summary>
    public bool IsShowFirstTime { get => _isShowFirstTime; set => Set(ref _isShowFirstTime, value); }

    /// <summary>What the season before left reached but unclaimed, until the player collects it.</summary>
    public List<QGameReward> LastSeasonRewards { get => _lastSeasonRewards; set => Set(ref _lastSeasonRewards, value ?? []); }

    /// <summary>The grand prizes past the last milestone have begun.</summary>
    public bool FlagGrandPrize { get => _flagGrandPrize; set => Set(ref _flagGrandPrize, value); }

    public int GrandPrizeUnderScore { get => _grandPrizeUnderScore; set => Set(ref _grandPrizeUnderScore, value); }

    public int GrandPrizeTargetScore { get => _grandPrizeTargetScore; set => Set(ref _grandPrizeTargetScore, value); }

    public QGameReward? CurrentGrandPrize { get => _currentGrandPrize; set => Set(ref _currentGrandPrize, value); }

    /// <summary>The grand prizes won this season, each followed by the default reward.</summary>
    public List<QGameReward> GrandPrizeRewards { get => _grandPrizeRewards; set => Set(ref _grandPrizeRewards, value ?? []); }

    public List<int> ClaimedRewardLevelsPremium
    {
        get => _claimedRewardLevelsPremium;
        set => Set(ref _claimedRewardLevelsPremium, value ?? []);
    }

    public List<int> ClaimedRewardLevelsFree { get => _claimedRewardLevelsFree; set => Set(ref _claimedRewardLevelsFree, value ?? []); }

    /// <summary>The score that the panel showed last, where its count starts the next time.</summary>
    public float TempScorePopup { get => _tempScorePopup; set => Set(ref _tempScorePopup, value); }

    /// <summary>The score that the home screen's button showed last.</summary>
    public int TempScoreButton { get => _tempScoreButton; set => Set(ref _tempScoreButton, value); }

    public int Score { get => _score; set => Set(ref _score, value); }

    /// <summary>The older form of the season's start, read when <see cref="StartDate"/> is 0; always written as 1970.</summary>
    public DateTimeSerialize StartEventDate { get => _startEventDate; set => Set(ref _startEventDate, value); }

    public bool IsPremium { get => _isPremium; set => Set(ref _isPremium, value); }

    public bool IsUnlock { get => _isUnlock; set => Set(ref _isUnlock, value); }

    /// <summary>The season's start in Unix seconds, UTC; 0 before the first season.</summary>
    public int StartDate { get => _startDate; set => Set(ref _startDate, value); }

    public override string GetFileName() => FileName;

    /// <summary>Makes several changes and saves once.</summary>
    public void Change(Action change)
    {
        holding++;
        try
        {
            change();
        }
        finally
        {
            holding--;
        }

        Save();
    }

    /// <summary>Takes every member of another record, such as the cloud copy's, and saves.</summary>
    public void TakeOver(BattlePassPData other) => Change(() => Copy(other));

    protected override void ApplyNewData(BattlePassPData data)
    {
        Copy(data);
        if (_startDate == 0)
            _startDate = ReadOlderStart(data._startEventDate);
    }

    private static int ReadOlderStart(DateTimeSerialize older)
    {
        try
        {
            var local = DateTime.SpecifyKind(older.ToDateTime(), DateTimeKind.Local);
            return (int)Math.Clamp(new DateTimeOffset(local).ToUnixTimeSeconds(), 0, int.MaxValue);
        }
        catch (FormatException)
        {
            Log.Warning("The battle pass's older start date cannot be read; a new season begins.");
            return 0;
        }
    }

    private void Copy(BattlePassPData data)
    {
        _isShowFirstTime = data._isShowFirstTime;
        _lastSeasonRewards = [.. data._lastSeasonRewards.Where(reward => reward is not null)];
        _flagGrandPrize = data._flagGrandPrize;
        _currentGrandPrize = data._currentGrandPrize;
        _grandPrizeRewards = [.. data._grandPrizeRewards.Where(reward => reward is not null)];
        _claimedRewardLevelsPremium = [.. data._claimedRewardLevelsPremium];
        _claimedRewardLevelsFree = [.. data._claimedRewardLevelsFree];
        // What the button and the panel showed last can lie neither below nothing nor above the score that they count up to.
        _score = Outside.Clamp("The battle pass's score", data._score, 0, Outside.MaxAmount);
        _tempScorePopup = float.IsFinite(data._tempScorePopup) ? Math.Clamp(data._tempScorePopup, 0, _score) : 0;
        _tempScoreButton = Outside.Clamp("The battle pass button's count", data._tempScoreButton, 0, _score);
        // A grand prize's block of points begins at most at the score and ends one block after; any other, as a doctored record holds
        // it, would have the catch-up at the start win prizes without end or wrap past the end of the numbers.
        _grandPrizeUnderScore = _flagGrandPrize
            ? Outside.Clamp("The battle pass's grand prize start", data._grandPrizeUnderScore, 0, _score)
            : data._grandPrizeUnderScore;
        int target = _grandPrizeUnderScore + BattlePassManager.SCORE_GRAND_PRIZE;
        _grandPrizeTargetScore = _flagGrandPrize
            ? Outside.Within("The battle pass's grand prize target", data._grandPrizeTargetScore, target, target, target)
            : data._grandPrizeTargetScore;
        _isPremium = data._isPremium;
        _isUnlock = data._isUnlock;
        _startDate = data._startDate;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        if (holding == 0)
            Save();
    }
}
