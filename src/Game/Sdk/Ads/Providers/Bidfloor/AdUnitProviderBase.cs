/*
 * Runs two kinds of load side by side: the default unit, through the base class, and rounds over
 * the ladder. A round begins in TryLoadBidfloorAds, which is reached shortly after a default load,
 * on a close, or when the auto-reload wait runs out. LoadStep then walks down the ladder through
 * the units' failure callbacks, and EndRound reopens the gate and starts the next wait. Flags and
 * timers carry the state between these callbacks, so a round's exits have to go through EndRound.
 */
namespace Vexa;

/// <summary>
/// One format's default unit and its ladder. Once the default unit holds an ad, a round tries the next few floors above what that ad
/// earns, from the highest down, and stops at the first that fills. A show takes whichever ad earns most.
/// </summary>
public abstract class AdUnitProviderBase<TAdUnit> : AdProviderBase where TAdUnit : AdUnit, new()
{
    private const float BIDFLOOR_CHECK_DELAY_SECONDS = 2;
    private const float CLEAR_FLAG_BIDFLOOR_LOADING_DELAY = 600;

    private readonly BFSuperAdUnitConfig configuration;
    private readonly TAdUnit defaultAdUnit;

    /// <summary>Ascending by floor.</summary>
    private readonly List<TAdUnit> bidfloorAdUnits;
    private readonly List<TAdUnit> allUnits;
    /// <summary>
    /// A round starts only while this is true and isBidfloorLoading is false. The safety timer
    /// clears only the latter, so this one stays false until the round ends or an ad closes.
    /// </summary>
    private bool isBidfloorLoadingAllowed = true;
    private bool isBidfloorLoading;
    private bool isBidfloorRoundInProgress;
    private int currentBidfloorBottomIndex;
    /// <summary>
    /// At 0 no further wait starts. A negative count is never reduced, so it sets no limit.
    /// </summary>
    private int remainingAutoReloadCount;
    private RoutineHandle? autoReloadWait;
    private RoutineHandle? safetyTimer;

    /// <exception cref="ArgumentException">There is no configuration, or it names no default unit.</exception>
    protected AdUnitProviderBase(BFSuperAdUnitConfig? config)
    {
        configuration = Validated(config);
        // Format is read before a derived constructor's body has run, so an override must not
        // depend on anything set there.
        defaultAdUnit = CreateUnit($"{Format}Default", configuration.DefaultId, floor: 0);
        bidfloorAdUnits = [.. CreateLadder()];
        allUnits = [defaultAdUnit, .. bidfloorAdUnits];
        if (!configuration.BidFloorAutoRetry)
            bidfloorAdUnits.ForEach(unit => unit.DisableAutoRetry());

        StartLoading();
        remainingAutoReloadCount = AutoReload.ReloadCount;
        StartAutoReloadWait();
    }

    public sealed override IReadOnlyList<AdUnit> AllIds => allUnits;

    protected abstract bool CanLoad { get; }

    private BFSuperAutoReloadConfig AutoReload => configuration.AutoReloadConfig;

    /// <summary>
    /// Zero while the default unit has no ad, so that a unit with a positive floor beats it.
    /// </summary>
    private double EcpmToBeat => defaultAdUnit.IsReady ? defaultAdUnit.Ecpm : 0;

    /// <summary>Returns the unit that is shown, if any. Of two that earn the same, the one with the lower floor goes first.</summary>
    protected TAdUnit? ShowBest(Action? onClose) =>
        allUnits.Where(unit => unit.IsReady).MaxBy(unit => unit.Ecpm) is { } best && ShowUnit(best, onClose) ? best : null;

    protected sealed override void Load()
    {
        if (defaultAdUnit.IsReady)
            return;

        // A missing permission takes the same path as a failed load, with no error to pass on.
        if (CanLoad)
            defaultAdUnit.Load(OnLoaded, OnLoadFailed);
        else
            OnLoadFailed(null);
    }

    protected sealed override void OnLoaded(AdInfo ad)
    {
        VexaGo.Instance.InvokeDelay(TryLoadBidfloorAds, BIDFLOOR_CHECK_DELAY_SECONDS);
        base.OnLoaded(ad);
    }

    protected sealed override void OnClosed()
    {
        isBidfloorLoadingAllowed = true;
        if (defaultAdUnit.IsReady)
            TryLoadBidfloorAds();
        else
            Load();
    }

    protected sealed override void OpportunityShowSuccess(AdInfo? ad)
    {
        // A successful show restores the full count; the wait then stays stopped until a round
        // ends.
        remainingAutoReloadCount = AutoReload.ReloadCount;
        autoReloadWait?.Stop();
        base.OpportunityShowSuccess(ad);
    }

    private static BFSuperAdUnitConfig Validated(BFSuperAdUnitConfig? config)
    {
        if (config is null)
        {
            AdDebugger.LogError("[Provider] Config is null");
            throw new ArgumentNullException(nameof(config), "Configuration cannot be null");
        }

        if (string.IsNullOrEmpty(config.DefaultId))
        {
            AdDebugger.LogError("[Provider] DefaultId is null or empty");
            throw new ArgumentException("Default ad unit ID cannot be null or empty", nameof(config));
        }

        return config;
    }

    private static TAdUnit CreateUnit(string identifier, string id, double floor)
    {
        var unit = new TAdUnit { Identifier = identifier, AdId = id, BidPrice = floor };
        unit.Init();
        return unit;
    }

    private IEnumerable<TAdUnit> CreateLadder()
    {
        var steps = configuration.BidfloorIds
            .Select(id => (Id: id, Floor: MaxSegmentManager.GetFloor(id, Format)))
            .OrderBy(step => step.Floor);
        // The index also counts blank ids that are skipped: if the lowest step is blank, the next,
        // with floor 2, is still named Bidfloor1_2.00 after its format.
        foreach (var (index, (id, floor)) in steps.Index())
        {
            var identifier = FormattableString.Invariant($"{Format}Bidfloor{index}_{floor:F2}");
            if (id.Length == 0)
                AdDebugger.LogError("Ad unit ID is null or empty for identifier: " + identifier);
            else
                yield return CreateUnit(identifier, id, floor);
        }
    }

    private void TryLoadBidfloorAds()
    {
        if (isBidfloorLoading || !isBidfloorLoadingAllowed || bidfloorAdUnits.Count(unit => unit.IsReady) >= AutoReload.MaxCacheCount)
            return;

        int bottom = bidfloorAdUnits.FindIndex(unit => unit.BidPrice > EcpmToBeat);
        if (bottom < 0)
            return;

        (isBidfloorLoading, isBidfloorLoadingAllowed, isBidfloorRoundInProgress) = (true, false, true);
        Restart(ref safetyTimer, CLEAR_FLAG_BIDFLOOR_LOADING_DELAY, () => isBidfloorLoading = false);
        currentBidfloorBottomIndex = bottom;
        // With floors 1, 2, 3, 5, 8, an ad to beat of 2.5 and a load count of 2, bottom is 2 and
        // the start is 2 + 2 - 1 = 3, so floor 5 is tried, then 3. A count of 0 starts below the
        // bottom, and LoadStep ends the round at once.
        LoadStep(bottom + Math.Clamp(configuration.BidFloorLoadCount, 0, bidfloorAdUnits.Count - bottom) - 1);
    }

    private void LoadStep(int index)
    {
        if (!CanLoad || index < currentBidfloorBottomIndex)
        {
            EndRound();
            return;
        }

        var unit = bidfloorAdUnits[index];
        // Compared again at each step, because the default unit's ad may have changed since the
        // round began.
        if (unit.IsLoading || unit.IsReady || unit.BidPrice <= EcpmToBeat)
            EndRound();
        else
            unit.Load(OnStepFilled, _ => LoadStep(index - 1));
    }

    private void OnStepFilled(AdInfo ad)
    {
        OpportunitySuccess();
        EndRound();
    }

    private void EndRound()
    {
        (isBidfloorLoading, isBidfloorLoadingAllowed, isBidfloorRoundInProgress) = (false, true, false);
        StartAutoReloadWait();
    }

    private void StartAutoReloadWait()
    {
        if (AutoReload.Enable && remainingAutoReloadCount != 0)
            Restart(ref autoReloadWait, AutoReload.ReloadInterval, OnAutoReloadDue);
    }

    private void OnAutoReloadDue()
    {
        // A wait that runs out during a round still uses up one of the count; EndRound starts the
        // next.
        if (remainingAutoReloadCount > 0)
            remainingAutoReloadCount--;

        if (isBidfloorRoundInProgress)
            return;

        isBidfloorLoadingAllowed = true;
        TryLoadBidfloorAds();
    }

    private static void Restart(ref RoutineHandle? timer, float seconds, Action onDue)
    {
        timer?.Stop();
        timer = VexaGo.Instance.StartRoutine(Delay.After(Wait.Seconds(seconds), onDue));
    }
}
