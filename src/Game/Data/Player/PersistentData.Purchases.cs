namespace Quabble.Data;

// What the player has spent, and when.
public static partial class PersistentData
{
    public static readonly PlayerPrefsValue<float> totalIap = new("TotalIap", 0);
    public static readonly PlayerPrefsValue<bool> IAPNotRemoveAds = new("IAPNotRemoveAds", false);
    public static readonly PlayerPrefsValue<DateTime> dateIAP = new("DateIAP", GameHelper.Epoch);

    public static event Action? OnIap;

    public static void AddTotalIap(float price)
    {
        totalIap.Value += price;
        SetDateIAP();
    }

    public static void SetDateIAP() => dateIAP.Value = Clock.Now;

    /// <summary>For a player who never bought anything, the two days count from the first time that this is asked.</summary>
    public static bool IsNotRepurchaseIn2Day()
    {
        if (dateIAP.Value.Year == GameHelper.Epoch.Year)
            SetDateIAP();
        return (Clock.Now - dateIAP.Value).TotalDays > 2;
    }

    public static void CheckIapPack(string productId)
    {
        if (!productId.Contains("quabble.removeadspack"))
            IAPNotRemoveAds.Value = true;
    }
}
