namespace Quabble.Features;

/// <summary>
/// The piggy bank: every level drops a few coins in, up to the size of the current milestone. A full bank can be bought for a while;
/// after it closes, bought or not, a cooldown runs and the next bank opens one milestone higher if the last was bought, else lower.
/// </summary>
public sealed class PiggyBank_Manager : InitObject
{
    private static readonly DateTime Never = DateTime.MaxValue;

    private static PiggyBank_Manager? instance;

    private readonly PlayerPrefsValue<int> indexMilestone = new("MilestonePiggybank", 0);
    private readonly PlayerPrefsValue<int> coinSave = new("CoinSavePiggybank", 0);
    private readonly PlayerPrefsValue<bool> hasShownTut = new("HasShownTutPiggybank", false);
    private readonly PlayerPrefsValue<bool> hasFirstShownPoup = new("HasFirstShownPiggybank", false);
    // The full bank's offer and the cooldown after it each run for hours: a week ahead is more than either. A bank that is not full
    // has no end at all.
    private readonly PlayerPrefsValue<DateTime> endTime =
        new("EndTimePiggybank", Never) { Check = (key, end) => end == Never ? end : Outside.NoLaterThan(TimeSpan.FromDays(7))(key, end) };
    private readonly PlayerPrefsValue<DateTime> startTime =
        new("StartTimePiggybank", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.FromDays(7)) };
    private readonly PlayerPrefsValue<bool> isPurchased = new("IsPurchasedPiggybank", false);
    private readonly PlayerPrefsValue<bool> isActive = new("IsActivePiggyBank", false);

    private PiggyBank_Config? config;
    private MilestonePiggyBank[]? chosenMilestones;
    private float timeDelta;
    private float timeWait;

    public event Action<float>? onUpdateTime;

    public event Action? onFull;

    /// <summary>A bank opened or closed: whatever shows it fills again.</summary>
    public event Action? onBankChange;

    /// <summary>The scene's one bank, or none before the services have started.</summary>
    public static PiggyBank_Manager? Instance => instance.Alive();

    /// <summary>How many more times a full bank may open by itself in this run.</summary>
    public static int ShownTimeWFull { get; set; } = 2;

    public bool IsActive => isActive.Value && config is not null && !RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public bool IsFull => GetMilestone() is { } milestone && coinSave.Value >= milestone.require;

    public int MaxCoin => GetMilestone()?.require ?? 0;

    public int GetCoinSave() => coinSave.Value;

    public bool HasShownTut => hasShownTut.Value;

    public bool HasFirstShown => hasFirstShownPoup.Value;

    /// <summary>What the last level dropped in, not yet flown to the home button.</summary>
    public int CoinPlusCache { get; private set; }

    private static DateTime Now => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    /// <summary>Whether the home screen opens the bank by itself: a new bank's first showing, or a full one twice a run.</summary>
    public static bool IsDue() => Instance is { IsActive: true } bank
        && (!bank.HasShownTut || !bank.HasFirstShown || (bank.IsFull && ShownTimeWFull >= 1));

    public static void OpenByItself()
    {
        if (Instance is not { } bank)
            return;

        if (bank.IsFull)
            ShownTimeWFull--;
        bank.FirstShownPopup();
        PiggyBank_UI_Popup.gInstance.SShow();
    }

    /// <summary>The milestone list is chosen once a run.</summary>
    public MilestonePiggyBank? GetMilestone()
    {
        if (config is null)
            return null;

        chosenMilestones ??= RemoteConfigControl.testIAPReward ? config.milestonesNew : config.milestones;
        return chosenMilestones[Math.Clamp(indexMilestone.Value, 0, chosenMilestones.Length - 1)];
    }

    /// <summary>Seconds from now to the end of a full bank's offer.</summary>
    public float GetTimeEnd() => endTime.Value == Never ? 0 : (float)Math.Max((endTime.Value - Now).TotalSeconds, 0);

    public void FirstShownPopup() => hasFirstShownPoup.Value = true;

    public void ShownTutPopup() => hasShownTut.Value = true;

    public void CollectCoinPlusCache() => CoinPlusCache = 0;

    /// <summary>A bought bank: the next one will be bigger.</summary>
    public void Purchase()
    {
        isPurchased.Value = true;
        CloseBank();
    }

    public override void Init(float offlineSeconds)
    {
        config = PiggyBank_Config.Load();
        if (config is null)
            Log.Warning("The piggy bank has no settings and stays closed.");
    }

    public override void OnUpdate(float interval)
    {
        if (config is null || PersistentData.GetCurrentLevel() < config.levelUnlock || startTime.Value > Now)
            return;

        if (!isActive.Value)
            NewBank();
        if (!IsFull)
            return;

        if (endTime.Value < Now)
        {
            CloseBank();
            return;
        }

        timeDelta += interval;
        if (timeDelta < timeWait)
            return;

        TellTimeLeft();
    }

    // Back from the background, a full bank tells its time at once, not at the step it had set before it went.
    public override void OnPause(bool isPaused, float offlineSeconds)
    {
        if (!isPaused && config is not null && isActive.Value && IsFull && endTime.Value >= Now)
            TellTimeLeft();
    }

    private void TellTimeLeft()
    {
        timeDelta = 0;
        float left = GetTimeEnd();
        timeWait = OfferCountdown.UntilTextChanges(left);
        onUpdateTime?.Invoke(left);
    }

    protected override void Awake()
    {
        if (instance.Alive() is not null)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        ShownTimeWFull = 2;
    }

    protected override void Start() => PersistentData.OnLevelChange += AddCoinSave;

    protected override void OnDestroy()
    {
        PersistentData.OnLevelChange -= AddCoinSave;
        if (instance == this)
            instance = null;
    }

    private void AddCoinSave()
    {
        if (!isActive.Value || IsFull || GetMilestone() is not { } milestone)
            return;

        int coins = milestone.CoinPlus;
        CoinPlusCache = coins;
        coinSave.Value = Math.Clamp(coinSave.Value + coins, 0, milestone.require);
        if (!IsFull)
            return;

        endTime.Value = Now.AddSeconds(config!.timeWaitFull);
        timeDelta = timeWait = 0;
        onFull?.Invoke();
    }

    private void NewBank()
    {
        GetMilestone();
        int last = chosenMilestones!.Length - 1;
        indexMilestone.Value = Math.Clamp(indexMilestone.Value + (isPurchased.Value ? 1 : -1), 0, last);
        coinSave.Value = 0;
        isPurchased.Value = false;
        hasShownTut.Value = false;
        hasFirstShownPoup.Value = false;
        isActive.Value = true;
        endTime.Value = Never;
        onBankChange?.Invoke();
    }

    private void CloseBank()
    {
        endTime.Value = Never;
        isActive.Value = false;
        startTime.Value = Now.AddSeconds(config!.timeCountDown);
        onBankChange?.Invoke();
    }
}
