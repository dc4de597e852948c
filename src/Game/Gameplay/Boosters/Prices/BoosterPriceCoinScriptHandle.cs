/*
 * Prices boosters in coins from a JSON text that may change while the game runs. SetRemoteConfig
 * stores the source of the text, and each GetPurchasePrice call parses the current text before it
 * picks a price, so a new text counts from the next query on.
 */
using Newtonsoft.Json;

namespace Quabble.Gameplay;

/// <summary>Sells every booster for coins, at the prices of the remote table.</summary>
public sealed class BoosterPriceCoinScriptHandle : IBoosterPriceHandle
{
    private const int NoBoosterPrice = 100;

    private Observable<string>? stringConfig;
    private BoosterPriceRemoteConfig priceConfig = new();

    public int UndoPrice => priceConfig.undoPrice;
    public int UnscrewPrice => priceConfig.unscrewPrice;
    public int HammerPrice => priceConfig.hammerPrice;
    public int UnlockHolePrice => priceConfig.unlockHolePrice;
    public int LightningPrice => priceConfig.lightningPrice;
    public int ExtraTimePrice => priceConfig.extraTimePrice;
    public int ReplayPrice => priceConfig.replayPrice;
    public int ReplayCoinIncrease => priceConfig.replayCoinIncrease;

    public void SetRemoteConfig(Observable<string> config)
    {
        stringConfig = config;
        UpdateConfig();
    }

    /// <summary>Reads the remote text again; one that is empty or does not parse leaves the prices as they are.</summary>
    public void UpdateConfig() => App.SafeCall(() =>
    {
        // Each read fills a new object, so a price missing from the text takes its built-in
        // default, not the value read last time.
        if (JsonConvert.DeserializeObject<BoosterPriceRemoteConfig>(stringConfig?.Value ?? "") is { } read)
        {
            // Checked before it is assigned, so a table whose check throws never replaces the
            // current one.
            read.Check();
            priceConfig = read;
        }
    });

    public BoosterPrice GetPurchasePrice(eBoosterType boosterType, int replayCount)
    {
        UpdateConfig();
        // The replay sum is done in long so that it cannot overflow int before it is narrowed.
        // With a price of 300 and an increase of 50, two earlier replays give 400.
        return new BoosterPrice(eBoosterPurchaseType.Coin, boosterType switch
        {
            eBoosterType.Replay => Maths.Saturated(ReplayPrice + (long)replayCount * ReplayCoinIncrease),
            eBoosterType.UnScrew => UnscrewPrice,
            eBoosterType.UnlockHole => UnlockHolePrice,
            eBoosterType.Undo => UndoPrice,
            eBoosterType.Hammer => HammerPrice,
            eBoosterType.Lightning => LightningPrice,
            eBoosterType.ExtraTime => ExtraTimePrice,
            eBoosterType.None => NoBoosterPrice,
            _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
        });
    }
}
