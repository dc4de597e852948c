namespace Quabble.Features;

/// <summary>The sale's home-screen button, with the time left; it hides itself when the sale ends.</summary>
public sealed class BingoSale_UI_Button() : HomeButton("bingo_sale", Ui.Box(HomeFaces.SideSize, HomeFaces.SideSize))
{
    private readonly Node face = HomeFaces.SideOf(BingoSaleLook.Button, "Common.Verbatim");

    private static BingoSale_Manager? Sale => BingoSale_Manager.Instance;

    protected override void Open() => BingoSale_UI_Popup.gInstance.SShow();

    // Unlike most buttons, it takes every tap.
    protected override void Build()
    {
        clickDelay = 0;
        this.Sized(HomeFaces.SideSize).Pressable(face);
    }

    protected override void OnEnable()
    {
        if (Sale is { } sale)
        {
            sale.onUpdateTime += ShowTime;
            sale.onEndPack += OnEndPack;
        }

        ShowTime(Sale?.GetTimeRemain ?? 0);
    }

    protected override void OnDisable()
    {
        if (Sale is { } sale)
        {
            sale.onUpdateTime -= ShowTime;
            sale.onEndPack -= OnEndPack;
        }
    }

    private void ShowTime(float seconds) =>
        face.GetInChildren<QLocalizedLabel>(includeInactive: true)?.SetValue(GameHelper.SecondToString(Math.Max((int)seconds, 0)));

    private void OnEndPack() => Node.SetActive(false);
}

/// <summary>Where the bingo sale joins the home screen.</summary>
public static class BingoSaleHome
{
    /// <summary>Only while a sale runs inside an open or active bingo run: with no run, there is nothing to sell for.</summary>
    public static readonly HomeSlot Slot = new("BingoSale", HomeColumn.Right, () => new BingoSale_UI_Button().Named("BingoSale").Node,
        () => BingoSale_Manager.Instance?.IsActivePack == true && IsBingoRunning());

    /// <summary>Once, on the first visit after a bingo run has started the sale.</summary>
    public static readonly HomePopup Offer = new("BingoSale", () => BingoSale_Manager.IsFirstSale, () =>
    {
        BingoSale_Manager.IsFirstSale = false;
        BingoSale_UI_Popup.gInstance.SShow();
    });

    private static bool IsBingoRunning() => GameEventManager.BingoEvent is { IsInitialised: true } bingo && (bingo.IsOpen() || bingo.IsActive());
}
