using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The VIP pass: its dates, its daily login reward, its hold on the ads and its place in the cloud copy.</summary>
/// <remarks>A pass of N days bought on day D covers the dates D to D + N, and lapses by the calendar alone.</remarks>
public sealed class VipManager : InitObject
{
    public const int TicketPerDay = 5;
    public const int CoinPerDay = 300;
    public const float LevelTimeFactor = 1.3f;
    public const string CharacterId = "Character_15_Vip";

    private const float AdSwitchInterval = 10;

    // A pass begins, and logs in, on a day that has come: one that begins in the future would never end.
    private static readonly PlayerPrefsValue<DateTime> StartVipDate =
        new("Vip_StartVipDate", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    private static readonly PlayerPrefsValue<int> Duration = new("Vip_Duration", 0) { Check = Outside.Balance };
    private static readonly PlayerPrefsValue<DateTime> LastTimeLogin =
        new("Vip_LastTimeLogin", DateTime.MinValue) { Check = Outside.NoLaterThan(TimeSpan.Zero) };

    private float timeWait;

    public static int StartVipTimeStamp => ToStamp(StartVipDate.Value);

    public static int VipDayDuration => Duration.Value;

    public static int LastTimeLoginStamp => ToStamp(LastTimeLogin.Value);

    /// <summary>The device's date stands in until the online clock answers, but is never trusted with a reward.</summary>
    private static DateTime Today => OnlineDateTimeUtility.IsSuccess
        ? OnlineDateTimeUtility.GetDateTimeToday()
        : DateTime.SpecifyKind(Clock.UtcNow.Date, DateTimeKind.Unspecified);

    private static double DaysToEnd => Duration.Value - (Today - StartVipDate.Value).TotalDays;

    /// <summary>A start date that is missing or unreadable makes no pass, or it would be owed two thousand years of rewards.</summary>
    public static bool IsVip() => StartVipDate.Value >= GameHelper.Epoch && Duration.HasKey && DaysToEnd >= 0;

    /// <summary>0 on a pass's last day.</summary>
    public static int GetDayLeft() => IsVip() && OnlineDateTimeUtility.IsSuccess ? (int)DaysToEnd : 0;

    /// <summary>The days since the last counted login; today then counts as that login.</summary>
    public static int GetDayNotLogin()
    {
        if (!IsVip() || !OnlineDateTimeUtility.IsSuccess)
            return 0;

        // A lost login date must not pay for the days before the pass began.
        DateTime last = LastTimeLogin.Value > StartVipDate.Value ? LastTimeLogin.Value : StartVipDate.Value;
        if (Today > last)
            LastTimeLogin.Value = Today;
        return (Today - last).Days;
    }

    public static bool CheckRewardAndShowPopup()
    {
        if (VipRules.ClaimLogins() is not { } reward)
            return false;

        Log.Info($"The VIP pass pays {reward.Days} days of logins.");
        PopupVipReward.gInstance.Show(reward);
        return true;
    }

    /// <summary>Records the pass; the caller grants the tickets that come with it.</summary>
    public static void Purchase(eVipPack packType, out int tickets)
    {
        var pack = VipPack.Of(packType);
        PurchaseVip(pack.Days);
        pack.PurchaseDate.Value = Today;
        tickets = pack.Tickets;
    }

    public static void PurchaseVip3Day() => Purchase(eVipPack.Vip3, out _);

    public static void PurchaseVip7Day() => Purchase(eVipPack.Vip7, out _);

    public static void PurchaseVip14Day() => Purchase(eVipPack.Vip14, out _);

    public static void PurchaseVip30Day() => Purchase(eVipPack.Vip30, out _);

    /// <summary>Lengthens the running pass, or starts one today.</summary>
    public static void PurchaseVip(int days)
    {
        if (IsVip())
            Duration.Value = Maths.Saturated((long)Duration.Value + days);
        else
            Store(Today, days, Today);

        AnnouncePass();
        UseVipCharacter();
    }

    public static void UseVipCharacter() => PersistentData.UsingCharacterId.Value = CharacterId;

    public static bool IsPurchasedVip3Day() => IsPurchased(eVipPack.Vip3);

    public static bool IsPurchasedVip7Day() => IsPurchased(eVipPack.Vip7);

    public static bool IsPurchasedVip14Day() => IsPurchased(eVipPack.Vip14);

    public static bool IsPurchasedVip30Day() => IsPurchased(eVipPack.Vip30);

    /// <summary>Replaces the local pass, whole, with the cloud copy's.</summary>
    public static void UpdateDataVip(UserData data)
    {
        var pass = data.Vip;
        Store(GameHelper.TimeStampToDateTimeUTC(pass.startVipDate), pass.vipDuration,
            GameHelper.TimeStampToDateTimeUTC(pass.lastTimeLogin));
        AnnouncePass();
    }

    public override void Init(float offlineSeconds)
    {
        RefreshAdSwitch();
        SaveLoadDataFrServer.OnLoadDataSuccess += UpdateDataVip;
        App.StartRoutine(CheckRewardOnceDateIsKnown());
    }

    public override void OnUpdate(float interval)
    {
        timeWait += interval;
        if (timeWait < AdSwitchInterval)
            return;

        timeWait = 0;
        RefreshAdSwitch();
    }

    private static bool IsPurchased(eVipPack packType)
    {
        var pack = VipPack.Of(packType);
        return pack.PurchaseDate.HasKey && (Today - pack.PurchaseDate.Value).TotalDays < pack.Days;
    }

    private static void Store(DateTime start, int days, DateTime lastLogin) =>
        (StartVipDate.Value, Duration.Value, LastTimeLogin.Value) = (start, days, lastLogin);

    private static void AnnouncePass()
    {
        // Before the announcement, whose listeners ask whether ads are removed.
        RefreshAdSwitch();
        if (IsVip() && SdkBridge.instance != null)
            SdkBridge.OnPurchaseVip();
    }

    private static void RefreshAdSwitch() => SdkBridge.IsRemoveAdsVip = IsVip();

    /// <summary>0 for a date that the cloud copy cannot hold, such as that of a pass never bought.</summary>
    private static int ToStamp(DateTime date) =>
        DateTime.SpecifyKind(date, DateTimeKind.Utc).ToUnixTimeSeconds() is >= 0 and <= int.MaxValue and var seconds ? (int)seconds : 0;

    // The home screen usually comes up before the clock has answered, when its own check can pay nothing.
    private static Routine CheckRewardOnceDateIsKnown()
    {
        yield return Wait.Until(static () => OnlineDateTimeUtility.IsSuccess
            && UIController.gInstance?.currentState == UIController.UIState.Menu
            && GameController.gInstance?.currentState == GameController.GameState.Menu);
        CheckRewardAndShowPopup();
    }
}
