namespace Quabble.Gameplay;

/// <summary>Sells every booster for one ticket, except the replay, whose coin price climbs with each use.</summary>
public sealed class BoosterPriceTicketScriptHandle : IBoosterPriceHandle
{
    public const int REPLAY_PRICE = 150;
    private const int ReplayIncrease = 50;

    public BoosterPrice GetPurchasePrice(eBoosterType boosterType, int replayCount) => boosterType switch
    {
        eBoosterType.Replay => new BoosterPrice(eBoosterPurchaseType.Coin, REPLAY_PRICE + ReplayIncrease * replayCount),
        _ when Enum.IsDefined(boosterType) => new BoosterPrice(eBoosterPurchaseType.Ticket, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };
}
