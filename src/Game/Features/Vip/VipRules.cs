namespace Quabble.Features;

/// <summary>What the VIP pass pays: the tickets of a bought pass, and the login reward of the days since the last counted login.</summary>
public static class VipRules
{
    /// <summary>What a ticket of the login reward is worth, since the reward is paid all in coins.</summary>
    public const int CoinsPerTicket = 600;

    private const string LoginPlacement = "VipReward";

    /// <summary>Records the pass and owes the tickets that come with it.</summary>
    public static VipPurchase Purchase(eVipPack pack)
    {
        VipManager.Purchase(pack, out int tickets);
        return new VipPurchase(pack, OwedRewards.Enter(new QGameReward(eGameReward.Ticket, tickets)));
    }

    /// <summary>Counts today as a login and owes the reward of the days it closes; null when none is due.</summary>
    public static VipLoginReward? ClaimLogins()
    {
        if (!VipManager.IsVip())
            return null;

        int days = VipManager.GetDayNotLogin();
        if (days <= 0)
            return null;

        int coins = days * (VipManager.CoinPerDay + VipManager.TicketPerDay * CoinsPerTicket);
        var owed = OwedRewards.Enter(
            new QGameReward(eGameReward.Coin, coins).SetSourceType(eSourceType.GameReward).SetPositionGot(LoginPlacement));
        return new VipLoginReward(days, owed[0]);
    }

    /// <summary>Pays an owed login reward as the player collects it; false when it has arrived already.</summary>
    public static bool CollectLogins(VipLoginReward reward) => reward.Owed.Receive();
}

/// <summary>A bought pass and the owed tickets that come with it.</summary>
public sealed record VipPurchase(eVipPack Pack, QGameReward[] Owed);

/// <summary>The login reward of <paramref name="Days"/> days, owed as coins.</summary>
public sealed record VipLoginReward(int Days, QGameReward Owed);
