namespace Quabble.Features;

/// <summary>The home screen's way into the weekend chain, with the time the sale has left.</summary>
public sealed class UiButtonEndlessSale : HomeButton
{
    /// <summary>Offered once among the store offers, as a sale begins.</summary>
    public static readonly HomePopup Offer = new("EndlessSale", () => EndlessSaleManager.IsFirstSale && EndlessSaleManager.IsActive(), () =>
    {
        EndlessSaleManager.IsFirstSale = false;
        EndlessSale_UI_Popup.gInstance.SShow();
    });

    public static readonly HomeSlot Slot = new("EndlessSale", HomeColumn.Right, () => new UiButtonEndlessSale().Named("EndlessSale").Node,
        EndlessSaleManager.IsActive);

    private readonly QLocalizedLabel m_TextTime;
    private EndlessSaleManager? manager;

    public UiButtonEndlessSale() : this(OfferParts.Caption("Common.Verbatim", ""))
    {
    }

    private UiButtonEndlessSale(QLocalizedLabel time)
        : base("endless_sale", OfferParts.SideFace("endlesssale/button", time, OfferPalette.EndlessSale)) => m_TextTime = time;

    protected override void Open() => EndlessSale_UI_Popup.gInstance.SShow();

    protected override void OnEnable()
    {
        manager = EndlessSaleManager.Instance;
        if (manager is null)
            return;

        manager.onUpdateTime += ShowTime;
        manager.onEndPack += Hide;
        ShowTime(manager.timeRemain);
    }

    protected override void OnDisable()
    {
        if (manager.Alive() is not { } running)
            return;

        running.onUpdateTime -= ShowTime;
        running.onEndPack -= Hide;
    }

    private void ShowTime(float seconds) => m_TextTime.SetValue(GameHelper.SecondToString((int)seconds));

    private void Hide() => Node.SetActive(false);
}
