namespace Quabble.Gameplay;

/// <summary>The coin prices of the boosters; a remote text may override any of them.</summary>
public sealed class BoosterPriceRemoteConfig
{
    public int undoPrice = 750;
    public int unscrewPrice = 1000;
    public int hammerPrice = 1000;
    public int unlockHolePrice = 1000;
    public int lightningPrice = 750;
    public int extraTimePrice = 600;
    public int replayPrice = 300;
    public int replayCoinIncrease;
}
