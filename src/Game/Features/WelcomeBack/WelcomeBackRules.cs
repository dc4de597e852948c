namespace Quabble.Features;

/// <summary>The welcome-back gift as one step: the check at start, the claim and the goods it owes, stored together.</summary>
public static class WelcomeBackRules
{
    /// <summary>The gift of this start, owed already, or null when none is due.</summary>
    public static WelcomeBackGift? Welcome()
    {
        if (!WelcomeBack_Core.CheckWelcomeBack())
            return null;

        WelcomeBack_Core.SetClaimWelcomeBack(PersistentData.GetCurrentLevel());
        return Give(0, WelcomeBack_Core.COIN_PRIZE);
    }

    /// <summary>Owes a gift of <paramref name="tickets"/> and <paramref name="coins"/>; an amount of none is left out.</summary>
    public static WelcomeBackGift Give(int tickets, int coins)
    {
        var owed = OwedRewards.Enter(new[] { new QGameReward(eGameReward.Ticket, tickets), new QGameReward(eGameReward.Coin, coins) }
            .Where(reward => reward.amount > 0)
            .Select(reward => reward.SetSourceType(eSourceType.GameReward).SetPositionGot(WelcomeBack_Core.Placement)));
        return new WelcomeBackGift(tickets, coins, owed);
    }

    /// <summary>Pays the owed gift as the player collects it; returns what arrived, nothing of what had already.</summary>
    public static QGameReward[] Collect(WelcomeBackGift gift) => [.. gift.Owed.Where(reward => reward.Receive())];
}

/// <summary>A welcome-back gift: its amounts, and the owed copies that the popup hands over.</summary>
public sealed record WelcomeBackGift(int Tickets, int Coins, QGameReward[] Owed);
