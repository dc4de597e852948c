namespace Quabble.Features;

/// <summary>The booster demand pack inside the booster popup: once from level 4, then pro windows of a day from level 20.</summary>
public sealed class DemandBoosterPack : DemandOffer
{
    private const int FirstLevel = 4;
    private const int ProLevel = 20;
    private const int ProShowsBeforeRegular = 2;

    private static readonly TimeSpan Gap = TimeSpan.FromDays(2);

    protected override DateTime WindowEnd => DemandPackRecord.EndTimeBoosterPackPro.Value;

    public void ShowPack()
    {
        Hide();
        if (!IsOfferedToPlayer || Config is not { } config)
            return;

        int level = PersistentData.GetCurrentLevel();
        if (level >= FirstLevel && !DemandPackRecord.BoughtBoosterPack.Value)
        {
            isPro = false;
            LoadPack(config.demandBooster);
            return;
        }

        if (DemandPackRecord.EndTimeBoosterPackPro.Value > Now && !DemandPackRecord.BoughtBoosterPackPro.Value)
        {
            ShowPro(config);
            return;
        }

        if (level < ProLevel || Now - DemandPackRecord.DateBuyBoosterPack.Value < Gap || Now - DemandPackRecord.EndTimeBoosterPackPro.Value < Gap)
            return;

        DemandPackRecord.EndTimeBoosterPackPro.Value = Now + DemandPackRecord.ProWindow;
        DemandPackRecord.BoughtBoosterPackPro.Value = false;
        DemandPackRecord.BoosterPackProNumShow.Value++;
        ShowPro(config);
    }

    protected override QGameReward[] Buy(DemandPack bought) => DemandPackRules.BuyBoosters(bought, isPro);

    /// <summary>Two unbought windows show the pro pack; from the third on, the regular one at its price.</summary>
    private void ShowPro(DemandPackConfig config)
    {
        isPro = true;
        LoadPack(DemandPackRecord.BoosterPackProNumShow.Value <= ProShowsBeforeRegular ? config.demandBoosterPro : config.demandBooster);
    }
}
