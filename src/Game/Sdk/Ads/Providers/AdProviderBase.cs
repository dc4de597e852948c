namespace Vexa;

/// <summary>Keeps one full-screen format loaded, and reports its opportunities.</summary>
public abstract class AdProviderBase
{
    protected const float AUTO_LOAD_INTERVAL_SECONDS = 60;
    protected const int MAX_RETRY_ATTEMPTS = 6;

    private int failuresInARow;

    public abstract EAdFormat Format { get; }

    public abstract IReadOnlyList<AdUnit> AllIds { get; }

    public bool IsReady => AllIds.Any(unit => unit.IsReady);

    protected void StartOpportunity()
    {
        AdTrack.StartOpportunity(Format);
        CheckOpportunitySuccess();
    }

    protected void CheckOpportunitySuccess()
    {
        if (IsReady)
            OpportunitySuccess();
    }

    protected void OpportunitySuccess() => AdTrack.OpportunitySuccess(Format);

    /// <summary>An ad on screen has used its opportunity up.</summary>
    protected virtual void OpportunityShowSuccess(AdInfo? ad) => StartOpportunity();

    protected void OpportunityShowFail(AdError? error)
    {
        if (error is null)
            return;

        AdTrackMax.TrackAdShowFailEvent(Format, error);
        StartOpportunity();
    }

    /// <summary>Opens the first opportunity, and loads now and once a minute from then on.</summary>
    protected void StartLoading()
    {
        StartOpportunity();
        VexaGo.Instance.StartRoutine(LoadForever());
    }

    /// <summary>Loads the unit that should always hold an ad, unless it does.</summary>
    protected abstract void Load();

    protected virtual void OnLoaded(AdInfo ad)
    {
        failuresInARow = 0;
        OpportunitySuccess();
    }

    /// <summary>Each failure books its own retry, after 2, 4, 8 and up to 64 seconds.</summary>
    protected void OnLoadFailed(AdError? error)
    {
        failuresInARow = Math.Min(failuresInARow + 1, MAX_RETRY_ATTEMPTS);
        VexaGo.Instance.InvokeDelay(Load, 1 << failuresInARow);
    }

    /// <summary>Shows a ready unit; once it has closed or failed, runs <paramref name="onClose"/> and loads the next ad.</summary>
    protected bool ShowUnit(AdUnit unit, Action? onClose)
    {
        unit.SetOnClose(() =>
        {
            Guard.Run(onClose);
            OnClosed();
        });
        unit.SetOnShowSuccess(OpportunityShowSuccess);
        unit.SetOnShowFail(OpportunityShowFail);
        return unit.Show();
    }

    protected virtual void OnClosed() => Load();

    private Routine LoadForever()
    {
        while (true)
        {
            Load();
            yield return Wait.Seconds(AUTO_LOAD_INTERVAL_SECONDS);
        }
    }
}
