namespace Quabble.Features;

/// <summary>Why a spin of the lucky wheel did not happen.</summary>
public enum SpinRefusal
{
    /// <summary>The wheel spun.</summary>
    None,

    /// <summary>The wheel is not open: below its level, or switched off.</summary>
    Closed,

    /// <summary>No free spin waits, and the coins do not pay for one.</summary>
    TooFewCoins,
}

/// <summary>
/// What a spin did, all of it stored in the frame of the spin: the slot drawn, the owed copy of its prize, to be handed over as the
/// wheel stops, whether the day's free spin was used, and the coins paid.
/// </summary>
public sealed record SpinResult(int PrizeIndex, QGameReward Reward, bool Free, int Price, bool IsJackpot)
{
    public SpinRefusal Refused { get; init; }

    public static SpinResult Refusal(SpinRefusal why) => new(-1, new QGameReward(), false, 0, false) { Refused = why };
}

/// <summary>
/// The lucky wheel's rules, apart from its screen: a spin uses the day's free spin or pays its price, draws the slot, enters its prize
/// among the owed rewards, moves the wheel's two tasks on and is tracked, in one call. The state and the draw are
/// <see cref="LuckySpinManager"/>'s.
/// </summary>
public static class LuckySpinRules
{
    public const string Placement = "lucky_spin_";

    /// <summary>Spins the wheel once, with the free spin if one waits, else for <see cref="LuckySpinManager.PriceSpin"/> coins.</summary>
    public static SpinResult Spin()
    {
        if (!LuckySpinManager.IsUnlock || LuckySpinManager.IsForceDisable)
            return SpinResult.Refusal(SpinRefusal.Closed);

        bool free = LuckySpinManager.SpinFree();
        if (!free && !LuckySpinManager.HasSpinCoin)
            return SpinResult.Refusal(SpinRefusal.TooFewCoins);

        int price = free ? 0 : LuckySpinManager.PriceSpin;
        if (!free)
            PersistentData.AddCoin(-price, eSourceType.GameReward, Placement);
        int index = LuckySpinManager.StartSpin();
        var slot = LuckySpinConfig.GetLuckySpinCfg()[index];
        var prize = OwedRewards.Enter(slot.reward)[0];
        TasksManager.UpdateProgressTasks(TaskType.Play_1_LuckSpin, 1);
        TasksManager.UpdateProgressTasks(TaskType.Play_LuckSpin, 1);
        LuckySpinManager.Tracking(free, prize.prizeType.ToString().ToLowerInvariant());
        return new SpinResult(index, prize, free, price, slot.isJackpot);
    }
}
