namespace Vexa;

/// <summary>One full-screen ad unit of the network: it loads an ad, shows it, and tells each outcome once to whoever asked.</summary>
public abstract class AdUnit
{
    /// <summary>Ads are priced by the thousand impressions.</summary>
    public const double ImpressionsPerEcpm = 1000;

    private bool _firstLoad;
    private Action<AdInfo>? _onLoadSuccess;
    private Action<AdError?>? _onLoadFail;
    private Action<AdInfo?>? _onShowSuccess;
    private Action<AdError?>? _onShowFail;
    private Action? _onClose;

    public string AdId { get; init; } = "";

    /// <summary>A readable name, for the debug panel.</summary>
    public string Identifier { get; init; } = "";

    /// <summary>The unit's floor; 0 for a default unit.</summary>
    public double BidPrice { get; init; }

    public EAdUnitState State { get; private set; }

    /// <summary>The loaded ad's worth in US dollars a thousand impressions.</summary>
    public double Ecpm { get; private set; }

    public AdInfo? AdInfo { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsReady => _firstLoad && Network.IsReady(AdId);

    public abstract EAdFormat Format { get; }

    protected abstract IFullScreenAds Network { get; }

    public void Init() => RegisterCallback();

    public void SetOnClose(Action? callback) => _onClose = callback;

    public void SetOnShowSuccess(Action<AdInfo?>? callback) => _onShowSuccess = callback;

    public void SetOnShowFail(Action<AdError?>? callback) => _onShowFail = callback;

    public void InvokeOnClose() => Callbacks.Take(ref _onClose)?.Invoke();

    /// <summary>Keeps the network from retrying this unit by itself.</summary>
    public void DisableAutoRetry() => App.SafeCall(() => Network.SetExtraParameter(AdId, "disable_auto_retries", "true"));

    /// <summary>A unit that already holds an ad fails at once, with no error.</summary>
    public void Load(Action<AdInfo>? onSuccess = null, Action<AdError?>? onFail = null)
    {
        if (IsReady)
        {
            onFail?.Invoke(null);
            return;
        }

        (IsLoading, State) = (true, EAdUnitState.Loading);
        (_onLoadSuccess, _onLoadFail) = (onSuccess, onFail);
        AdTrackMax.TrackAdRequestEvent(Format, AdId);
        _firstLoad = true;
        Network.Load(AdId);
    }

    /// <summary>Shows the ad on the next frame, and returns whether there is one.</summary>
    public bool Show()
    {
        if (!IsReady)
            return false;

        State = EAdUnitState.Showing;
        AdTrackMax.TrackAdShowEvent(Format, AdInfo);
        VexaGo.Instance.InvokeDelay(() => Network.Show(AdId), 0);
        return true;
    }

    protected virtual void RegisterCallback()
    {
        AdCallback.RegisterOnAdLoadedEvent(AdId, OnLoaded);
        AdCallback.RegisterOnAdLoadFailedEvent(AdId, OnLoadFailed);
        AdCallback.RegisterOnAdDisplayedEvent(AdId, OnDisplayed);
        AdCallback.RegisterOnAdDisplayFailedEvent(AdId, OnDisplayFailed);
        AdCallback.RegisterOnAdHiddenEvent(AdId, OnHidden);
        AdCallback.RegisterOnAdClickedEvent(AdId, AdTrackMax.TrackAdClickEvent);
    }

    private void OnLoaded(EAdFormat format, AdInfo ad)
    {
        (IsLoading, AdInfo, Ecpm) = (false, ad, ad.Revenue * ImpressionsPerEcpm);
        Callbacks.Take(ref _onLoadSuccess)?.Invoke(ad);
        State = EAdUnitState.Loaded;
        AdTrackMax.TrackAdLoadSuccessEvent(format, ad, BidPrice);
    }

    private void OnLoadFailed(EAdFormat format, AdError error)
    {
        AdTrackMax.TrackAdLoadFailEvent(format, AdId, error);
        IsLoading = false;
        Callbacks.Take(ref _onLoadFail)?.Invoke(error);
        State = EAdUnitState.LoadFailed;
    }

    private void OnDisplayed(EAdFormat format, AdInfo ad)
    {
        Callbacks.Take(ref _onShowSuccess)?.Invoke(AdInfo);
        (State, Ecpm, AdInfo) = (EAdUnitState.Displayed, 0, null);
    }

    private void OnDisplayFailed(EAdFormat format, AdError error, AdInfo ad)
    {
        // Whoever waits for the ad to close must always get to go on.
        InvokeOnClose();
        Callbacks.Take(ref _onShowFail)?.Invoke(error);
        State = EAdUnitState.DisplayFailed;
    }

    private void OnHidden(EAdFormat format, AdInfo ad)
    {
        AdTrackMax.TrackAdShowEndEvent(format, ad);
        InvokeOnClose();
    }
}
