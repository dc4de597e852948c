/*
 * Holds coin prices whose initialisers serve twice: they fill in what the JSON leaves out, and
 * through Defaults they are the fallbacks that Check passes on. The coin price handle runs Check
 * on each table it reads before using it.
 */
namespace Quabble.Gameplay;

/// <summary>The coin prices of the boosters; a remote text may override any of them.</summary>
public sealed class BoosterPriceRemoteConfig : ICheckedRecord
{
    /// <summary>
    /// Must stay unchanged, since Check on other instances reads its fallbacks here. It has to be
    /// static: an instance field would create instances without end.
    /// </summary>
    private static readonly BoosterPriceRemoteConfig Defaults = new();

    public int undoPrice = 750;
    public int unscrewPrice = 1000;
    public int hammerPrice = 1000;
    public int unlockHolePrice = 1000;
    public int lightningPrice = 750;
    public int extraTimePrice = 600;
    public int replayPrice = 300;
    /// <summary>
    /// Zero unless the text sets it, which keeps the replay price flat however high the replay
    /// count is.
    /// </summary>
    public int replayCoinIncrease;

    public void Check()
    {
        undoPrice = Outside.Price(nameof(undoPrice), undoPrice, Defaults.undoPrice);
        unscrewPrice = Outside.Price(nameof(unscrewPrice), unscrewPrice, Defaults.unscrewPrice);
        hammerPrice = Outside.Price(nameof(hammerPrice), hammerPrice, Defaults.hammerPrice);
        unlockHolePrice = Outside.Price(nameof(unlockHolePrice), unlockHolePrice, Defaults.unlockHolePrice);
        lightningPrice = Outside.Price(nameof(lightningPrice), lightningPrice, Defaults.lightningPrice);
        extraTimePrice = Outside.Price(nameof(extraTimePrice), extraTimePrice, Defaults.extraTimePrice);
        replayPrice = Outside.Price(nameof(replayPrice), replayPrice, Defaults.replayPrice);
        replayCoinIncrease = Outside.Within(nameof(replayCoinIncrease), replayCoinIncrease, 0, Outside.MaxAmount, Defaults.replayCoinIncrease);
    }
}
