/*
 * Chooses which booster pack the card shows, if any, each time ShowPack runs. The first purchase
 * comes before everything else, then an open pro window is resumed, and only then may a new one
 * start. The stored dates and flags carry these choices between calls, while LoadPack fills the
 * card and reads WindowEnd for its countdown.
 */
namespace Quabble.Features;

/// <summary>The booster demand pack inside the booster popup: once from level 4, then pro windows of a day from level 20.</summary>
public sealed class DemandBoosterPack : DemandOffer
{
    private const int FirstLevel = 4;
    private const int ProLevel = 20;
    private const int ProShowsBeforeRegular = 2;

    private static readonly TimeSpan Gap = TimeSpan.FromDays(2);
    private static readonly TimeSpan Window = TimeSpan.FromDays(1);

    private readonly PlayerPrefsValue<bool> boughtBoosterPack = new("BoughtBoosterPack", false);
    private readonly PlayerPrefsValue<DateTime> dateBuyBoosterPack = new("DateBuyBoosterPack", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(TimeSpan.Zero) };
    private readonly PlayerPrefsValue<bool> boughtBoosterPackPro = new("BoughtBoosterPackPro", false);
    private readonly PlayerPrefsValue<int> boosterPackProNumShow = new("BoosterPackProNumShow", 0);
    private readonly PlayerPrefsValue<DateTime> endTimeBoosterPackPro = new("EndTimeBoosterPackPro", new DateTime(1970, 1, 1)) { Check = Outside.NoLaterThan(Window) };

    protected override DateTime WindowEnd => endTimeBoosterPackPro.Value;

    public void ShowPack()
    {
        Hide();
        if (!IsOfferedToPlayer || Config is not { } config)
            return;

        int level = PersistentData.GetCurrentLevel();
        if (level >= FirstLevel && !boughtBoosterPack.Value)
        {
            onSuccess = () => (boughtBoosterPack.Value, dateBuyBoosterPack.Value) = (true, Now);
            LoadPack(config.demandBooster);
            return;
        }

        // A resumed window leaves the show count alone, so showing the popup again within the same
        // day brings the same pack.
        if (endTimeBoosterPackPro.Value > Now && !boughtBoosterPackPro.Value)
        {
            ShowPro(config);
            return;
        }

        // The gap runs from the window's end, not its start: one ending Monday 10:00 allows the
        // next from Wednesday 10:00. After a purchase inside a window the difference is negative,
        // so this also returns.
        if (level < ProLevel || Now - dateBuyBoosterPack.Value < Gap || Now - endTimeBoosterPackPro.Value < Gap)
            return;

        // The end must be stored before ShowPro, because LoadPack takes the countdown from it.
        endTimeBoosterPackPro.Value = Now + Window;
        boughtBoosterPackPro.Value = false;
        boosterPackProNumShow.Value++;
        ShowPro(config);
    }

    protected override void OnPurchased() => AdjustEventTracking.PurchaseBoosterPack();

    /// <summary>Two unbought windows show the pro pack; from the third on, the regular one at its price.</summary>
    private void ShowPro(DemandPackConfig config)
    {
        onSuccess = () => (boughtBoosterPackPro.Value, boosterPackProNumShow.Value) = (true, 0);
        // The count is raised before this reads it, so unbought windows read 1, 2, then 3, and 3
        // picks the regular pack.
        LoadPack(boosterPackProNumShow.Value <= ProShowsBeforeRegular ? config.demandBoosterPro : config.demandBooster);
    }
}
