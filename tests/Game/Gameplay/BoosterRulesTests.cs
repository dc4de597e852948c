/*
 * Checks the rules for buying, spending and starting a level with boosters against the balances
 * and stock in PersistentData. A purchase is judged by what it returns, by the coins, tickets and
 * stock left afterwards, and by the event it announces. Both tests first bring the stored amounts
 * to known values, because those amounts carry over from one step to the next.
 */
namespace Quabble.Tests;

public sealed class BoosterRulesTests
{
    // An in-level booster is used on the spot; one for the level's start goes into the stock. A short balance pays and gives nothing.
    [GameFact]
    public void ABoosterIsPaidForOnceAndEitherUsedOrStocked()
    {
        (eBoosterType Type, LevelPayment Paid, int Price, int Coins, int Tickets, bool IsBought, bool IsUsedNow, int CoinsAfter, int TicketsAfter)[] cases =
        [
            (eBoosterType.Hammer, LevelPayment.Coins, 1000, 1500, 0, true, true, 500, 0),
            (eBoosterType.Lightning, LevelPayment.Coins, 750, 750, 0, true, false, 0, 0),
            (eBoosterType.Undo, LevelPayment.Coins, 750, 749, 0, false, false, 749, 0),
            (eBoosterType.ExtraTime, LevelPayment.Ticket, 1, 0, 2, true, false, 0, 1),
            (eBoosterType.UnScrew, LevelPayment.Ticket, 1, 900, 0, false, false, 900, 0),
            (eBoosterType.UnlockHole, LevelPayment.Ad, 0, 0, 0, true, true, 0, 0),
            (eBoosterType.Lightning, LevelPayment.Coins, -5, 100, 0, false, false, 100, 0),
        ];

        List<(eBoosterType, eCurrencyType)> announced = [];
        EventPurchaseBooster.Register((type, currency) => announced.Add((type, currency)));
        // The rows include the edges of a balance: 750 coins just cover a price of 750 and leave
        // 0, 749 buy nothing, and a price of -5 is refused, so the 100 coins do not grow.
        foreach (var (type, paid, price, coins, tickets, isBought, isUsedNow, coinsAfter, ticketsAfter) in cases)
        {
            // The wallet is changed by amounts, so adding the difference gives each row its exact
            // balance whatever the row before left. The stock is not reset, which is why it is
            // read before the purchase.
            PersistentData.AddCoin(coins - PersistentData.GetCoin(), eSourceType.GameReward, "test");
            PersistentData.AddTicket(tickets - PersistentData.GetTicket(), eSourceType.GameReward, "test");
            int stock = PersistentData.GetBoosterAmount(type);
            announced.Clear();

            var bought = BoosterRules.Buy(type, paid, price);

            string named = $"{type} for {price} {paid}";
            Assert.True(isBought == bought is not null, named);
            Assert.True(isUsedNow == (bought?.IsUsedNow ?? false), named);
            Assert.True((coinsAfter, ticketsAfter) == (PersistentData.GetCoin(), PersistentData.GetTicket()), named);
            Assert.True(stock + (isBought && !isUsedNow ? 1 : 0) == PersistentData.GetBoosterAmount(type), named);
            // For a ticket row the lookup below falls to RewardAds and must find nothing, so it
            // shows only that the purchase is not announced as an ad.
            bool isAnnounced = isBought && paid != LevelPayment.Ticket;
            Assert.True(isAnnounced == announced.Contains((type, paid == LevelPayment.Coins ? eCurrencyType.Coin : eCurrencyType.RewardAds)), named);
        }
    }

    [GameFact]
    public void AUseOrALevelsStartTakesOnlyWhatTheStockHolds()
    {
        PersistentData.AddBoosterAmount(eBoosterType.Lightning, 1 - PersistentData.GetBoosterAmount(eBoosterType.Lightning), "test");
        PersistentData.AddBoosterAmount(eBoosterType.ExtraTime, -PersistentData.GetBoosterAmount(eBoosterType.ExtraTime), "test");

        // With one Lightning and no ExtraTime in stock, the level starts with Lightning alone, and
        // the missing booster does not push its stock below 0.
        Assert.Equal([eBoosterType.Lightning], BoosterRules.StartWith([eBoosterType.Lightning, eBoosterType.ExtraTime]));
        Assert.Equal(0, PersistentData.GetBoosterAmount(eBoosterType.Lightning));
        Assert.Equal(0, PersistentData.GetBoosterAmount(eBoosterType.ExtraTime));
        Assert.False(BoosterRules.Spend(eBoosterType.Lightning, "button_booster"));
        Assert.Equal(0, PersistentData.GetBoosterAmount(eBoosterType.Lightning));

        PersistentData.AddBoosterAmount(eBoosterType.Hammer, 2 - PersistentData.GetBoosterAmount(eBoosterType.Hammer), "test");
        Assert.True(BoosterRules.Spend(eBoosterType.Hammer, "button_booster"));
        Assert.Equal(1, PersistentData.GetBoosterAmount(eBoosterType.Hammer));
    }
}
