namespace Quabble.Features;

/// <summary>The coin demand pack inside the pause popup: once from level 4, then pro windows of a day, two days apart.</summary>
public sealed class DemandCoinPack : DemandOffer
{
    private const int FirstLevel = 4;

    private static readonly TimeSpan Gap = TimeSpan.FromDays(2);

    protected override DateTime WindowEnd => DemandPackRecord.EndTimeCoinPackPro.Value;

    /// <summary>True when an offer is shown.</summary>
    public bool ShowPack()
    {
        Hide();
        if (!IsOfferedToPlayer || Config is not { } config)
            return false;

        if (PersistentData.GetCurrentLevel() >= FirstLevel && !DemandPackRecord.BoughtCoinPack.Value)
        {
            isPro = false;
            LoadPack(config.demandCoin);
            return true;
        }

        if (DemandPackRecord.EndTimeCoinPackPro.Value > Now && !DemandPackRecord.BoughtCoinPackPro.Value)
        {
            ShowPro(config);
            return true;
        }

        if (!DemandPackRecord.BoughtCoinPack.Value || Now - DemandPackRecord.DateBuyCoinPack.Value < Gap || Now - DemandPackRecord.EndTimeCoinPackPro.Value < Gap)
            return false;

        DemandPackRecord.EndTimeCoinPackPro.Value = Now + DemandPackRecord.ProWindow;
        DemandPackRecord.BoughtCoinPackPro.Value = false;
        ShowPro(config);
        return true;
    }

    protected override QGameReward[] Buy(DemandPack bought) => DemandPackRules.BuyCoins(bought, isPro);

    private void ShowPro(DemandPackConfig config)
    {
        isPro = true;
        LoadPack(config.demandCoinPro);
    }
}
