namespace Quabble.Features;

/// <summary>
/// The day rules of the daily packs: one pack a day, the super pack on every fourth day of the year with a countdown to midnight, and
/// the random pack on the others. The day turns only when the game starts on another day of the month.
/// </summary>
public sealed class SalePackManager : InitObject
{
    private const int SuperPackDays = 4;

    // The day of the month last counted, or none.
    private static readonly PlayerPrefsValue<int> lastDayCheck =
        new("SalePack_LastDayCheck", 0) { Check = (key, day) => Outside.Within(key, day, 0, 31, 0) };

    private float lastTimeUpdate = float.NegativeInfinity;
    private float timeUnit = 1;

    /// <summary>A daily pack was bought on the current day; it changes to true with the purchase.</summary>
    public static PlayerPrefsValue<bool> purchasePackToday { get; } = new("SalePack_PurchaseToday", true);

    /// <summary>A daily pack was bought during this run, which stops the countdown.</summary>
    public static bool isPurchasePack { get; private set; }

    public static bool isShowPack2 { get; private set; }

    /// <summary>The whole seconds to the next local midnight, as last worked out.</summary>
    public static int timeRemain { get; private set; }

    public static event Action<int>? onUpdateTime;

    /// <summary>The daily packs come after the starter pack has been bought, from the sale packs' unlock level.</summary>
    public static bool IsUnlocked() =>
        GameFlowManager.IsUnlockFeature(eFeatureType.SalePack)
        && (StarterPack_Core.IsPurchasedStarterPack() || RemoteConfigCurrencySingleton.IsCurrencyTicket());

    public static void CheckNewDay()
    {
        int day = Clock.Now.Day;
        if (day == lastDayCheck.Value)
            return;

        lastDayCheck.Value = day;
        purchasePackToday.Value = false;
        isPurchasePack = false;
    }

    public static bool IsShowingPack2() => isShowPack2 = IsSuperPackDay();

    /// <summary>Makes, hidden, the daily pack that the home screen's second offer would open now, if it would open one.</summary>
    public static void MakeSecondOfferAhead()
    {
        if (!StarterPack_Core.IsPurchasedStarterPack() || !GameFlowManager.IsUnlockFeature(eFeatureType.SalePack) || purchasePackToday.Value)
            return;

        if (IsSuperPackDay())
            PopupSalePack_SuperPack_CoinScript.MakeAhead();
        else
            PopupSalePack_RandomPack_CoinScript.MakeAhead();
    }

    /// <summary>The home screen's offer of the second priority, once the starter pack is bought.</summary>
    public static bool SecondOffer() =>
        StarterPack_Core.IsPurchasedStarterPack() && GameFlowManager.IsUnlockFeature(eFeatureType.SalePack) && CheckShowPack_2_3();

    public static bool CheckShowPack_2_3()
    {
        if (purchasePackToday.Value)
            return false;

        ShowPack_2_3();
        return true;
    }

    public static void ShowPack_2_3()
    {
        if (purchasePackToday.Value)
            return;

        if (IsShowingPack2())
            PopupSalePack_SuperPack_CoinScript.gInstance.SShow();
        else
            PopupSalePack_RandomPack_CoinScript.gInstance.SShow();
    }

    public static void ShowRemoveAdsPack() => PopupSalePackRemoveAds_CoinScript.gInstance.SShow();

    public static void OnPurchase()
    {
        purchasePackToday.Value = true;
        isPurchasePack = true;
    }

    /// <summary>Seconds from now to the next local midnight, the last one counted as one.</summary>
    public static int SecondsToMidnight()
    {
        DateTime now = Clock.Now;
        return GameHelper.SecondsLeft(now.Date.AddDays(1) - now);
    }

    public override void Init(float offlineSeconds) => CheckNewDay();

    private static bool IsSuperPackDay() => Clock.Now.DayOfYear % SuperPackDays == 0;

    public override void OnUpdate(float interval)
    {
        if (isPurchasePack || !isShowPack2 || Time.Game < lastTimeUpdate + timeUnit)
            return;

        lastTimeUpdate = Time.Game;
        timeRemain = SecondsToMidnight();
        timeUnit = OfferCountdown.NextInterval(timeRemain, timeUnit);
        onUpdateTime?.Invoke(timeRemain);
    }

    protected override void Awake()
    {
        // A new run starts afresh: the bought flag of a run and the super-pack day are asked again.
        isPurchasePack = false;
        isShowPack2 = false;
        timeRemain = 0;
    }
}
