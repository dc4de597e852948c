/*
 * Picks the coin offer for the card and tells the caller whether one is shown. An unbought first
 * pack wins over an open pro window, which wins over starting a new one. Purchase flags and dates
 * are stored, so a window keeps its end across calls.
 */
namespace Quabble.Features;

/// <summary>The coin demand pack inside the pause popup: once from level 4, then pro windows of a day, two days apart.</summary>
public sealed class DemandCoinPack : DemandOffer
{
    private const int FirstLevel = 4;

    private static readonly TimeSpan Gap = TimeSpan.FromDays(2);
    private static readonly TimeSpan Window = TimeSpan.FromDays(1);

    private readonly PlayerPrefsValue<bool> boughtCoinPack = new("BoughtCoinPack", false);
    private readonly PlayerPrefsValue<DateTime> dateBuyCoinPack = new("DateBuyCoinPack", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    private readonly PlayerPrefsValue<bool> boughtCoinPackPro = new("BoughtCoinPackPro", false);
    private readonly PlayerPrefsValue<DateTime> endTimeCoinPackPro = new("EndTimeCoinPackPro", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(Window) };

    /// <summary>
    /// Before the first window this is 1970, so LoadPack hides the timer for the first pack.
    /// </summary>
    protected override DateTime WindowEnd => endTimeCoinPackPro.Value;

    /// <summary>True when an offer is shown.</summary>
    public bool ShowPack()
    {
        // Hiding first means that a false result leaves no old card or running countdown behind.
        Hide();
        if (!IsOfferedToPlayer || Config is not { } config)
            return false;

        if (PersistentData.GetCurrentLevel() >= FirstLevel && !boughtCoinPack.Value)
        {
            onSuccess = () => (boughtCoinPack.Value, dateBuyCoinPack.Value) = (true, Now);
            LoadPack(config.demandCoin);
            return true;
        }

        if (endTimeCoinPackPro.Value > Now && !boughtCoinPackPro.Value)
        {
            ShowPro(config);
            return true;
        }

        // Below level 4 an unbought first pack gets this far, so the flag is tested again. A
        // window bought early still blocks the next until two days after its end.
        if (!boughtCoinPack.Value || Now - dateBuyCoinPack.Value < Gap || Now - endTimeCoinPackPro.Value < Gap)
            return false;

        endTimeCoinPackPro.Value = Now + Window;
        // Left true from an earlier window, this flag would keep the new one from being resumed on
        // the next call.
        boughtCoinPackPro.Value = false;
        ShowPro(config);
        return true;
    }

    private void ShowPro(DemandPackConfig config)
    {
        onSuccess = () => boughtCoinPackPro.Value = true;
        LoadPack(config.demandCoinPro);
    }
}
