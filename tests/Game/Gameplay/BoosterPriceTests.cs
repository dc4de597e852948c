/*
 * Checks booster prices under remote text, under repeated use within a level and in the ticket
 * script. The managers are set up by hand, and triggered events move their counters.
 */
namespace Quabble.Tests;

public sealed class BoosterPriceTests
{
    [GameFact]
    public void RemoteTextOverridesSomePricesAndADamagedOneKeepsThem()
    {
        new BoosterManager().Init(0);
        // The order matters: the good text sets the undo price to 500, and the broken and empty
        // texts after it must leave that 500 standing. Hammer is not named in the text and stays
        // at 1000.
        foreach (var text in new[] { """{ "undoPrice": 500 }""", "{ not json", "" })
        {
            RemoteConfigControl.BoosterPrices.Value = text;
            Assert.Equal(new BoosterPrice(eBoosterPurchaseType.Coin, 500), BoosterManager.GetBoosterPrize(eBoosterType.Undo));
            Assert.Equal(1000, BoosterManager.GetBoosterPrize(eBoosterType.Hammer).prize);
        }
    }

    [GameFact]
    public void ReplaysAndRetriesAreCountedUntilALevelIsWon()
    {
        new BoosterManager().Init(0);
        new RetryCounter().Init(0);
        RemoteConfigControl.BoosterPrices.Value = """{ "replayCoinIncrease": 100 }""";

        // Two replays raise the price from 300 to 300 + 2 × 100 = 500, while the hammer between
        // them adds nothing. The loss makes one retry, and the win puts both counters back.
        foreach (var used in new[] { eBoosterType.Replay, eBoosterType.Hammer, eBoosterType.Replay })
            EventUserBoosterIngame.Trigger(used);
        EventLoseLevel.Trigger(7, 2);
        Assert.Equal((500, 1), (BoosterManager.GetBoosterPrize(eBoosterType.Replay).prize, RetryCounter.GetRetryCount()));

        EventWinLevel.Trigger(7);
        Assert.Equal((300, 0), (BoosterManager.GetBoosterPrize(eBoosterType.Replay).prize, RetryCounter.GetRetryCount()));
    }

    [Fact]
    public void TheTicketScriptStillSellsReplaysForCoins()
    {
        var prices = new BoosterPriceTicketScriptHandle();
        Assert.Equal(new BoosterPrice(eBoosterPurchaseType.Coin, 300), prices.GetPurchasePrice(eBoosterType.Replay, 3));
        Assert.Equal(new BoosterPrice(eBoosterPurchaseType.Ticket, 1), prices.GetPurchasePrice(eBoosterType.Undo, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => prices.GetPurchasePrice((eBoosterType)3, 0));
    }
}
