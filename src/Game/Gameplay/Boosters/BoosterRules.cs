namespace Quabble.Gameplay;

/// <summary>How the player pays for something that a level offers.</summary>
public enum LevelPayment
{
    Coins,
    Ticket,
    Ad,
}

/// <summary>A booster bought in a level, paid and stored.</summary>
/// <param name="IsUsedNow">An in-level booster: the board uses it at once rather than keeping it in stock.</param>
public sealed record BoosterPurchase(eBoosterType Type, LevelPayment Paid, int Price, bool IsUsedNow);

/// <summary>
/// What boosters cost and how the stock changes: buying one in a level, using one from stock, and the picks of a level's start. Each
/// is one call that checks, pays and stores; the board's use of a booster stays with the board.
/// </summary>
public static class BoosterRules
{
    /// <summary>Whether the balance covers the price: a ticket costs one, an ad nothing.</summary>
    public static bool CanPay(LevelPayment payment, int price) => payment switch
    {
        LevelPayment.Coins => PersistentData.GetCoin() >= price,
        LevelPayment.Ticket => PersistentData.GetTicket() > 0,
        _ => true,
    };

    /// <summary>Takes a price from the balance; false, with nothing taken, when it does not cover it.</summary>
    public static bool Pay(LevelPayment payment, int price, string placement)
    {
        if (!CanPay(payment, price) || price < 0)
            return false;

        if (payment == LevelPayment.Coins)
            PersistentData.AddCoin(-price, eSourceType.GameReward, placement);
        else if (payment == LevelPayment.Ticket)
            PersistentData.AddTicket(-1, eSourceType.GameReward, placement);
        return true;
    }

    /// <summary>
    /// Buys one booster at the price shown: an in-level one is to be used at once, any other goes into the stock. Null, with nothing
    /// paid, when the balance does not cover it.
    /// </summary>
    public static BoosterPurchase? Buy(eBoosterType type, LevelPayment payment, int price)
    {
        if (!Pay(payment, price, $"use_booster_{type}"))
            return null;

        bool isUsedNow = type.GetPlacement() == eBoosterPlacement.InGame;
        if (isUsedNow)
            BoosterTracker.TrackEventPurchaseAndUse(SourceOf(payment), type);
        else
            PersistentData.AddBoosterAmount(type, 1, "popup_booster", isTutorial: false);
        if (payment != LevelPayment.Ticket)
            EventPurchaseBooster.Trigger(type, payment == LevelPayment.Coins ? eCurrencyType.Coin : eCurrencyType.RewardAds);
        return new BoosterPurchase(type, payment, payment == LevelPayment.Ad ? 0 : price, isUsedNow);
    }

    /// <summary>Takes one booster from the stock for a use; false when there is none.</summary>
    public static bool Spend(eBoosterType type, string placement)
    {
        if (PersistentData.GetBoosterAmount(type) <= 0)
            return false;

        PersistentData.AddBoosterAmount(type, -1, placement, isTutorial: false);
        return true;
    }

    /// <summary>Takes the boosters picked at a level's start from the stock, and returns those that it could.</summary>
    public static eBoosterType[] StartWith(IEnumerable<eBoosterType> picked)
    {
        List<eBoosterType> taken = [];
        foreach (var type in picked)
        {
            if (!Spend(type, "start_game"))
                continue;

            AdjustEventTracking.OnUseBooster();
            taken.Add(type);
        }

        return [.. taken];
    }

    private static string SourceOf(LevelPayment payment) => payment switch
    {
        LevelPayment.Coins => "coin",
        LevelPayment.Ticket => "ticket",
        _ => "rewarded_ads",
    };
}
