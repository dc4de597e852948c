using Quabble.Collection;

namespace Quabble.Features;

/// <summary>How the skin shop's roll and ad win a skin: the price, the winner and the owed skin are stored in the tap's frame.</summary>
public static class SkinShopRules
{
    public const int RollPrice = 3000;

    private const string RollPlacement = "skin_shop_random";

    /// <summary>
    /// Spends the price and draws one of the <paramref name="locked"/> skins of a kind. The skin is owed until the roll's animation
    /// reveals it, so a roll cut short still pays it at the next start.
    /// </summary>
    public static SkinRoll Roll(eGameReward kind, IReadOnlyList<string> locked)
    {
        if (locked.Count == 0)
            return new SkinRoll(null, null, SkinRollRefusal.NothingLeft);
        if (PersistentData.GetCoin() < RollPrice)
            return new SkinRoll(null, null, SkinRollRefusal.NotEnoughCoins);

        PersistentData.AddCoin(-RollPrice, eSourceType.GameReward, RollPlacement);
        string winner = Rng.Pick(locked);
        var prize = OwedRewards.Enter(new QGameReward(kind, winner))[0];
        TasksManager.UpdateProgressTasks(TaskType.Unlock_Skin_Shop, 1);

        // The last skin of a kind is won without a roll to watch.
        if (locked.Count > 1)
            ShopTracker.TrackEvent(winner + "_random");
        return new SkinRoll(winner, prize, null);
    }

    /// <summary>Unlocks a skin that an ad has paid for.</summary>
    public static void UnlockForAd(string id)
    {
        PersistentData.UnlockSkin(id);
        TasksManager.UpdateProgressTasks(TaskType.Unlock_Skin_Shop, 1);
        TasksManager.UpdateProgressTasks(TaskType.Unlock_Skin_Shop_By_Ads, 1);
        TasksManager.UpdateProgressTasks(TaskType.Unlock_1_Skin_Shop_By_Ads, 1);
        ShopTracker.TrackEvent(id + "_purchase_by_ads");
    }
}

/// <summary>Why a roll was refused.</summary>
public enum SkinRollRefusal
{
    NothingLeft,
    NotEnoughCoins,
}

/// <summary>A roll: the skin it won and its owed copy, or why it was refused.</summary>
public sealed record SkinRoll(string? Winner, QGameReward? Prize, SkinRollRefusal? Refused);
