namespace Quabble.Services;

/// <summary>The one door from screens and gameplay to ads, purchases, rating and raw remote values; it owns the remove-ads state.</summary>
public sealed partial class SdkBridge : Component, IRemoveAdsStatus
{
    private const string RemoveAdsKey = "remove_ads";

    public static event Action? onRemoveAdsChange;

    /// <summary>Null until the services wake, a moment after the game scene starts.</summary>
    public static SdkBridge? instance { get; private set; }

    /// <summary>True while a VIP membership is active; the VIP feature keeps it up to date.</summary>
    public static bool IsRemoveAdsVip { get; set; }

    public static bool IsPurchaseRemoveAds
    {
        get => Prefs.GetInt(RemoveAdsKey) == 1;
        set
        {
            Prefs.SetInt(RemoveAdsKey, value ? 1 : 0);
            TriggerRemoveAdsEvent();
        }
    }

    /// <summary>The game's one test for removed ads. Rewarded ads do not obey it.</summary>
    public static bool remove_ads => IsRemoveAdsVip || IsPurchaseRemoveAds;

    public bool IsRemoveAds => remove_ads;

    public static void TriggerRemoveAdsEvent() => Guard.RunEach(onRemoveAdsChange);

    public static int GetLevel() => PersistentData.GetCurrentLevel();

    /// <summary>An absent key reads as the empty text; the default stands in only for a read that fails.</summary>
    public static string GetRemoteConfigData(string key, string defaultValue)
    {
        var text = defaultValue;
        App.SafeCall(() => text = RemoteConfigControl.GetData(key));
        return text;
    }

    public static void LogEventFirebase(string eventName) => Tracker.LogEvent(eventName);

    public static void RateGame() => SocialControl.gInstance?.Rate();

    public static void RestorePurchases() => IAPControl.RestorePurchases();

    /// <summary>Buys a product. <paramref name="onDone"/> must store the goods, or record them as owed, before it returns.</summary>
    /// <remarks>When the store is not ready or does not sell the product, neither action runs.</remarks>
    public static void PurchaseIAP(string sku, float price, Action? onDone, Action<string>? onFail = null) =>
        IAPControl.BuyProduct(sku, () => CompletePurchase(sku, price, onDone), onFail);

    /// <summary>Hands over a paid product: <paramref name="grant"/> stores the goods, and the payment is counted.</summary>
    public static void CompletePurchase(string sku, float price, Action? grant)
    {
        grant?.Invoke();

        // The goods are granted: a listener that fails from here on must not make the purchase look undelivered.
        Guard.Run(() => PersistentData.AddTotalIap(price));
        PersistentData.CheckIapPack(sku);
    }

    /// <summary>Removes ads for good.</summary>
    public static void RemoveAds()
    {
        IsPurchaseRemoveAds = true;
        DestroyBanner();
        UserPropertyTracker.SetUserRemoveAds(true);
        AdjustEventTracking.PurchaseRemoveAds();
    }

    public static void OnPurchaseVip()
    {
        App.SafeCall(AdManager.DestroyBanner);
        TriggerRemoveAdsEvent();
    }

    /// <summary>A cloud copy may be older than a purchase made here, so it can set the flag but never clear it.</summary>
    public static void UpdateDataAds(UserData data)
    {
        IsPurchaseRemoveAds |= data.AdsRemove;
        if (IsPurchaseRemoveAds)
            DestroyBanner();
    }

    protected override void Awake()
    {
        if (instance != null)
        {
            Log.Error("Double instance!");
            return;
        }

        instance = this;
        Scene.KeepAcrossLoads(Node);
        IRemoveAdsStatus.Register(this);
        SaveLoadDataFrServer.OnLoadDataSuccess += UpdateDataAds;
    }
}
