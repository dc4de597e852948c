namespace Quabble.Features;

/// <summary>The ticket exchange as one step: the player's tickets go and their worth in coins comes, stored together.</summary>
public static class TicketExchangeRules
{
    public const string Placement = "ticket_exchange";

    /// <summary>Changes all the player's tickets into coins; returns the coins that came.</summary>
    public static int Exchange()
    {
        int coins = TicketExchangeManager.GetCoinExchanged();
        TicketExchangeManager.ClearAllTicket();
        if (coins > 0)
            PersistentData.AddCoin(coins, eSourceType.GameReward, Placement);
        return coins;
    }
}
