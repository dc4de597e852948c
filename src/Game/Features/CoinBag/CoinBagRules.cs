using Quabble.Collection;

namespace Quabble.Features;

/// <summary>What a won level's coin bag pays: owed from the frame in which the level is won, and counted for the coin tasks then.</summary>
public static class CoinBagRules
{
    public const string Position = "EndGame";

    /// <summary>Owes the player a won level's bag, empty as it may be: the last bars may still be falling, and pay into it.</summary>
    public static CoinBagPayout Cash(int coins)
    {
        coins = Math.Max(coins, 0);
        var owed = OwedRewards.Enter(new QGameReward(eGameReward.Coin, coins) { sourceType = eSourceType.GameReward, positionGot = Position })[0];
        if (coins > 0)
            TasksManager.UpdateProgressTasks(TaskType.Collect_Coin, coins);
        return new CoinBagPayout(owed);
    }

    /// <summary>Pays the bag's coins as the home screen lands them; how many arrived, none when they had already.</summary>
    /// <remarks>An empty bag is only struck off: it pays nothing, and the records see no grant.</remarks>
    public static int Land(CoinBagPayout payout)
    {
        if (payout.Amount == 0)
        {
            OwedRewards.Strike(payout.Coins);
            return 0;
        }

        return payout.Coins.Receive() ? payout.Amount : 0;
    }

    /// <summary>Adds the coins of a bar that falls after the win to the bag's payout, while it is still owed.</summary>
    public static void TopUp(CoinBagPayout payout, int coins)
    {
        if (coins <= 0 || payout.Coins.IsSettled || !OwedRewards.All.Contains(payout.Coins))
            return;

        payout.Coins.amount = Maths.Saturated((long)payout.Coins.amount + coins);
        OwedRewards.Store();
        TasksManager.UpdateProgressTasks(TaskType.Collect_Coin, coins);
    }
}

/// <summary>A won level's coins, owed until the home screen lands them (or the next start grants them).</summary>
public sealed record CoinBagPayout(QGameReward Coins)
{
    public int Amount => Coins.amount;
}
