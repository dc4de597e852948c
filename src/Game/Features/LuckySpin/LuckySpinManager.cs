using System.Globalization;

namespace Quabble.Features;

/// <summary>
/// The lucky wheel's rules: one free spin a day of the online clock, more for coins, and a draw in which the jackpot, besides its
/// own weight, is forced by a pity counter after many spins without it.
/// </summary>
public sealed class LuckySpinManager : InitObject
{
    public const int PriceSpin_1 = 600;
    public const int PriceSpin_2 = 200;
    public const int LevelUnlock = 5;

    private const int Roll = 1000;

    private static readonly PlayerPrefsValue<float> numberSpin = new("NumberSpin", 0);
    private static readonly PlayerPrefsValue<int> slotFree = new("SlotFree", 1);
    private static readonly PlayerPrefsValue<DateTime> lastDate = new("LastDateLuckySpin", DateTime.MinValue);

    /// <summary>Raised after every draw.</summary>
    public static event Action? OnSpinWheel;

    /// <summary>Raised when a new day brings a free spin.</summary>
    public static event Action? OnFreeSpin;

    /// <summary>The wheel opened by itself in this run.</summary>
    public static bool hasOpened { get; private set; }

    /// <summary>Spins since the last forced jackpot.</summary>
    public static float NumberSpin => numberSpin.Value;

    public static int SlotFree => slotFree.Value;

    public static DateTime LastDate => lastDate.Value;

    public static int PriceSpin => RemoteConfigControl.IsTestBalance ? PriceSpin_2 : PriceSpin_1;

    public static bool IsUnlock => PersistentData.GetCurrentLevel() > LevelUnlock - 1;

    public static bool HasSpinFree => slotFree.Value > 0;

    public static bool HasSpinCoin => PersistentData.GetCoin() >= PriceSpin;

    public static bool IsAvaliableSpin => (HasSpinFree || HasSpinCoin) && IsUnlock && !IsForceDisable;

    public static bool IsCanForceOpenSpin => HasSpinFree && IsUnlock && !hasOpened;

    /// <summary>Where the game runs on tickets the wheel is not offered; so is a wheel whose slots are unfit.</summary>
    public static bool IsForceDisable => RemoteConfigCurrencySingleton.IsCurrencyTicket() || LuckySpinConfig.GetLuckySpinCfg().Length == 0;

    public static void OnForceOpenSpin() => hasOpened = true;

    /// <summary>Uses up the waiting free spin; false when there is none.</summary>
    public static bool SpinFree()
    {
        if (slotFree.Value <= 0)
            return false;

        slotFree.Value = 0;
        return true;
    }

    /// <summary>The pity chance of the jackpot, in percent, after <paramref name="spins"/> spins without a forced one.</summary>
    public static float GetRatioJackpot(float spins) => spins switch
    {
        >= 30 => 10,
        < 25 => 0,
        _ => spins * 0.2f,
    };

    /// <summary>Draws a slot, and returns its index round the wheel.</summary>
    public static int StartSpin()
    {
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        if (!float.IsFinite(numberSpin.Value) || numberSpin.Value < 0)
        {
            Log.Warning($"The lucky wheel's count of spins, {numberSpin.Value}, is unreadable; it starts again from 0.");
            numberSpin.Value = 0;
        }

        int index;
        if (Rng.Range(1, Roll + 1) <= GetRatioJackpot(numberSpin.Value) * 10)
        {
            index = LuckySpinConfig.JackpotIndex(slots);
            numberSpin.Value = 0;
        }
        else
        {
            numberSpin.Value += 1;
            index = Pick(slots, Rng.Range(1, Roll + 1));
        }

        OnSpinWheel?.Invoke();
        return index;
    }

    /// <summary>The weighted pick: the first slot whose running sum of weights reaches the roll; slot 0 past the total.</summary>
    public static int Pick(IReadOnlyList<LuckySpinConfig> slots, int roll)
    {
        float sum = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            sum += slots[i].ratio * 10;
            if (sum >= roll)
                return i;
        }

        return 0;
    }

    /// <summary>A new date of the online clock brings one free spin; an untaken one does not add up.</summary>
    public static void CheckFreeLuckyspin(DateTime time)
    {
        if (lastDate.Value.Date >= time.Date)
            return;

        slotFree.Value = 1;
        lastDate.Value = time;
        OnFreeSpin?.Invoke();
    }

    public static void Tracking(bool isFree, string rewardName) => Tracker.LogEvent(new Feature_LUCKY_SPIN
    {
        coin_available = PersistentData.GetCoin().ToString(CultureInfo.InvariantCulture),
        action_type = isFree ? Feature_LUCKY_SPIN.ACTION_TYPE._free : Feature_LUCKY_SPIN.ACTION_TYPE._coin,
        reward_name = rewardName,
    });

    public override void Init(float offlineSeconds)
    {
        OnlineDateTimeUtility.OnRequestDateTimeSuccess += CheckFreeLuckyspin;
        CheckFreeLuckyspin(OnlineDateTimeUtility.GetDateTimeToday());
    }

    protected override void OnDestroy() => OnlineDateTimeUtility.OnRequestDateTimeSuccess -= CheckFreeLuckyspin;
}
