namespace Quabble.Features;

/// <summary>The time left on the new map's pack and whether it was bought. The end survives restarts; the countdown between them runs here.</summary>
public sealed class NewMapPack_Manager : InitObject
{
    private static NewMapPack_Manager? instance;

    private readonly PlayerPrefsValue<DateTime> endDay = new("EndDayNewMapPack", new DateTime(1970, 1, 1));
    private readonly PlayerPrefsValue<bool> isPurchased = new("IsPurchaseNewMapPack", false);
    private OfferCountdown countdown = new(0);

    public event Action<float>? onUpdateTime;

    public event Action? onEndPack;

    public static NewMapPack_Manager? Instance => instance.Alive();

    /// <summary>The offer follows the currency: a game that runs on tickets has none.</summary>
    public static bool IsForceDisable => RemoteConfigCurrencySingleton.IsCurrencyTicket();

    public float timeRemain => countdown.TimeLeft;

    public static bool IsActivePack() => Instance is { } manager && manager.timeRemain > 0 && !manager.isPurchased.Value;

    public float GetTimeRemain() => timeRemain;

    /// <summary>Starts an offer of that many seconds, not bought.</summary>
    public void NewPack(int seconds)
    {
        endDay.Value = Now.AddSeconds(seconds);
        isPurchased.Value = false;
        Restart(seconds);
        onUpdateTime?.Invoke(timeRemain);
    }

    public void PurchasePack()
    {
        isPurchased.Value = true;
        countdown.IsBought = true;
        onEndPack?.Invoke();
    }

    public override void Init(float offlineSeconds) => Restart((float)(endDay.Value - Now).TotalSeconds);

    public override void OnUpdate(float interval) => countdown.OnUpdate(interval);

    public override void OnPause(bool isPaused, float offlineSeconds) => countdown.OnPause(isPaused, offlineSeconds);

    protected override void Awake()
    {
        if (instance.Alive() is not null)
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static DateTime Now => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Unspecified);

    private void Restart(float seconds)
    {
        countdown = new OfferCountdown(seconds) { IsBought = isPurchased.Value };
        countdown.onUpdateTime += left => onUpdateTime?.Invoke(left);
        countdown.onEnd += () => onEndPack?.Invoke();
    }
}
