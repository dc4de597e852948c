namespace Quabble.Gameplay;

/// <summary>Whether a bought booster is used on the spot or goes into the stock.</summary>
public enum eBoosterPlacement
{
    None = 0,
    InGame = 1,
    StartGame = 2,
}

/// <summary>Tells each booster's <see cref="eBoosterPlacement"/>.</summary>
public static class BoosterPlacement
{
    public static eBoosterPlacement GetPlacement(this eBoosterType boosterType) => boosterType switch
    {
        eBoosterType.None => eBoosterPlacement.None,
        eBoosterType.Replay or eBoosterType.UnScrew or eBoosterType.UnlockHole or eBoosterType.Undo or eBoosterType.Hammer
            => eBoosterPlacement.InGame,
        eBoosterType.Lightning or eBoosterType.ExtraTime => eBoosterPlacement.StartGame,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };
}
