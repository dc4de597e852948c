namespace Quabble.Gameplay;

/// <summary>The currency in which a booster is sold.</summary>
public enum eBoosterPurchaseType
{
    Ticket = 0,
    Coin = 1,
}

/// <summary>What one booster costs.</summary>
public readonly record struct BoosterPrice(eBoosterPurchaseType purchaeType, int prize);
