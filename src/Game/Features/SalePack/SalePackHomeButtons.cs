using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's button to the remove-ads pack, there until ads are removed.</summary>
public sealed class UiButtonOpenRemoveAds()
    : HomeButton("RemoveAds", OfferPieces.SideFace("salepack/remove_ads", OfferPieces.Caption("RemoveAds.Button"), Palette.RemoveAds))
{
    /// <summary>First among the store offers, on the turns that may offer it.</summary>
    public static readonly HomePopup Offer = new("RemoveAds",
        () => !SdkBridge.remove_ads && Scene.Find<UiMenu>() is { fcSaleRemoveAds: true }, SalePackManager.ShowRemoveAdsPack)
    {
        MakeAhead = () =>
        {
            if (!SdkBridge.remove_ads)
                PopupSalePackRemoveAds_CoinScript.MakeAhead();
        },
    };

    public static readonly HomeSlot Slot =
        new("RemoveAds", HomeColumn.Right, () => new UiButtonOpenRemoveAds().Named("RemoveAds").Node, () => !SdkBridge.remove_ads);

    public override void OnClick()
    {
        // A pack bought already is not sold twice; the tap is not even counted.
        if (!SdkBridge.IsPurchaseRemoveAds)
            base.OnClick();
    }

    protected override void Open() => SalePackManager.ShowRemoveAdsPack();
}

/// <summary>The home screen's button to the super pack, with the time to midnight, on the days that sell it.</summary>
public sealed class UiButtonOpenSalePack2 : HomeButton
{
    public static readonly HomeSlot Slot = new("SuperPack", HomeColumn.Right, () => new UiButtonOpenSalePack2().Named("SuperPack").Node,
        () => SalePackManager.IsUnlocked() && SalePackManager.IsShowingPack2() && !SalePackManager.purchasePackToday.Value);

    private readonly QLocalizedLabel m_TxtTime;

    public UiButtonOpenSalePack2() : this(OfferPieces.Caption("Common.Verbatim", ""))
    {
    }

    private UiButtonOpenSalePack2(QLocalizedLabel time)
        : base("Pack2", OfferPieces.SideFace("salepack/super", time, Palette.SuperPack)) => m_TxtTime = time;

    protected override void Open() => PopupSalePack_SuperPack_CoinScript.gInstance.SShow();

    protected override void OnEnable()
    {
        UpdateTime(SalePackManager.timeRemain > 0 ? SalePackManager.timeRemain : SalePackManager.SecondsToMidnight());
        SalePackManager.onUpdateTime += UpdateTime;
        SalePackManager.purchasePackToday.onValueChange += HideWhenBought;
    }

    protected override void OnDisable()
    {
        SalePackManager.onUpdateTime -= UpdateTime;
        SalePackManager.purchasePackToday.onValueChange -= HideWhenBought;
    }

    private void UpdateTime(int seconds) => m_TxtTime.SetValue(GameHelper.SecondToString(seconds));

    private void HideWhenBought()
    {
        if (SalePackManager.purchasePackToday.Value)
            Node.SetActive(false);
    }
}

/// <summary>The home screen's button to the daily pack of the ordinary days.</summary>
public sealed class UiButtonOpenSalePack3()
    : HomeButton("Pack3", OfferPieces.SideFace("salepack/daily", OfferPieces.Caption("SalePack.DailyButton"), Palette.DailyPack))
{
    public static readonly HomeSlot Slot = new("DailyPack", HomeColumn.Right, () => new UiButtonOpenSalePack3().Named("DailyPack").Node,
        () => SalePackManager.IsUnlocked() && !SalePackManager.IsShowingPack2() && !SalePackManager.purchasePackToday.Value);

    protected override void Open() => PopupSalePack_RandomPack_CoinScript.gInstance.SShow();

    protected override void OnEnable() => SalePackManager.purchasePackToday.onValueChange += HideWhenBought;

    protected override void OnDisable() => SalePackManager.purchasePackToday.onValueChange -= HideWhenBought;

    private void HideWhenBought()
    {
        if (SalePackManager.purchasePackToday.Value)
            Node.SetActive(false);
    }
}
