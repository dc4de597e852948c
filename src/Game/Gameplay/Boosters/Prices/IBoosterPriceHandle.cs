namespace Quabble.Gameplay;

/// <summary>The booster prices of one currency script.</summary>
public interface IBoosterPriceHandle
{
    BoosterPrice GetPurchasePrice(eBoosterType boosterType, int replayCount);
}
