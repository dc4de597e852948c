using Quabble.Features;
using static Quabble.Data.BaseItemConfig;

namespace Quabble.UI;

/// <summary>The skin shop: a page of tiles for each kind of skin, and a bar that tells how the selected one is won.</summary>
public sealed class UiShopSkin : GameUI
{
    public const int RollPrice = SkinShopRules.RollPrice;

    private const float ShowcaseTop = 430;
    private const float PagesTop = 1120;
    private const float BottomHeight = 200;
    private const float OfferWidth = 540;

    private readonly SkinShowcase showcase = new();
    private Node[] tabPages = [];
    private Node? openingPage;
    private readonly Node groupBottom = Ui.Layer("Offers");
    private readonly Node groupUsing = Notice("check", "Skins.Using", TextStyles.Heading).Named("Using");
    private readonly Node groupNotUse = Ui.Row(24).Node;
    private readonly Node groupAds = Ui.Row(0).Node;
    private readonly QButton groupBtn;
    private readonly ButtonRewardAds _BtnAds;
    private readonly Dictionary<eItemSource, Node> sourceNotices = new()
    {
        [eItemSource.IAP] = SourceNotice("gift", eItemSource.IAP),
        [eItemSource.VIP] = SourceNotice("vip", eItemSource.VIP),
        [eItemSource.Event] = SourceNotice("calendar", eItemSource.Event),
        [eItemSource.ScrewPass] = SourceNotice("crown", eItemSource.ScrewPass),
    };

    public UiShopSkin()
    {
        var style = TextStyles.Body.On(Palette.Go);
        groupBtn = Ui.Button("Roll", Palette.Go, ClickCoin, OfferWidth, Ui.ButtonHeight,
            Ui.Icon("dice", 84), Ui.Text("Skins.Random", style).Within(190), Ui.Icon("coin", 64), new Label(style, Localization.Number(RollPrice)));
        _BtnAds = new ButtonRewardAds(ClickAds, 416, Ui.Text("Common.Unlock", TextStyles.Body.On(Palette.Neutral)).Within(250))
            .Named("UnlockForAd");
    }

    public event Action? onClickAds;

    public event Action? onClickCoin;

    public override UIController.UIState State => UIController.UIState.ShopSkin;

    protected override bool PaintsAhead => true;

    public CoinController Coins { get; } = new();

    public static void ClickClose() => UIController.Instance.ShowMenu();

    public override void SShow()
    {
        base.SShow();
        Renderer.Backdrop = Palette.Night;
        _BtnAds.OnLoad();
    }

    public void ClickAds()
    {
        if (Tools.CanClick(this))
            onClickAds?.Invoke();
    }

    public void ClickCoin()
    {
        if (Tools.CanClick(this))
            onClickCoin?.Invoke();
    }

    public void ActiveBottom(bool isActive) => groupBottom.SetActive(isActive);

    public void OnSelectItem<T>(BaseShopItemManager<T> page, UiGameItemBase<T> tile) where T : BaseItemConfig
    {
        // A page woken only to be asked for leaves the showcase as it is: it would dress it in its own worn skin until the screen shows.
        if (IsAskingAhead && page.Node != openingPage)
            return;

        showcase.Show(tile.linkItem);
        groupUsing.SetActive(tile.IsUsing());
        groupNotUse.SetActive(!tile.IsUsing());
        if (tile.IsUsing())
            return;

        bool isLocked = !tile.IsUnlock();
        groupAds.SetActive(isLocked);
        _BtnAds.OnLoad();
        groupBtn.SetActive(isLocked && tile.linkItem.itemSource == eItemSource.Game && page.GetItemLeft() >= 1);
        foreach (var (source, notice) in sourceNotices)
            notice.SetActive(isLocked && tile.linkItem.itemSource == source);
    }

    /// <summary>Starts making the showcase's pictures of a skin whose tile the finger is on, so that its tap does not wait for them.</summary>
    public void AskShowcaseAhead(BaseItemConfig skin) => showcase.AskAhead(skin);

    /// <summary>Shows, with a tick, the skin that a roll is passing over.</summary>
    public void ShowHop(BaseItemConfig skin)
    {
        showcase.Show(skin);
        SoundController.gInstance?.PlaySpinClarkSound();
    }

    public void Celebrate()
    {
        showcase.Celebrate();
        SoundController.gInstance?.PlayUnlockItem();
    }

    /// <summary>
    /// The page that opens, a frame after the rest, and then the others, one a frame, so that a tab's first show finds its tiles made
    /// (it waited for them: 1 to 8 ms of its frame on a quiet machine). A page woken only to be asked for leaves the selection to the
    /// one that opens (<see cref="OnSelectItem"/>).
    /// </summary>
    protected override IEnumerable<Node> NodesAskedApart()
    {
        openingPage = Array.Find(tabPages, page => page.ActiveSelf);
        return [.. tabPages.Where(page => page == openingPage), .. tabPages.Where(page => page != openingPage)];
    }

    protected override INode Layout()
    {
        UITabManager.Tab[] pages =
        [
            Page("Skins.Screws", new ShopScrewManager(this)),
            Page("Skins.Boards", new ShopBoardManager(this)),
            Page("Skins.Backgrounds", new ShopBackgroundManager(this)),
            Page("Skins.Characters", new ShopCharacterManager(this)),
        ];
        tabPages = [.. pages.SelectMany(page => page.tabContents).Select(content => content.Node)];
        var tabs = new UITabManager(pages);
        tabs.ClickTab(pages[0].uiButton);
        groupBottom.Holding(groupUsing, groupNotUse.Holding([groupBtn, .. sourceNotices.Values, groupAds.Holding(_BtnAds)]));

        return Ui.Layer("SkinShop",
            Ui.Backdrop(Sprite.Load("shop/wall")).With(new TapBlocker()),
            new SafeAreaBanner().Holding(
                Ui.Layer("Pages", pages.SelectMany(page => page.tabContents)).Stretched(new Insets(Top: PagesTop, Bottom: BottomHeight)),
                Ui.BottomBar(BottomHeight, groupBottom)),
            Ui.Row(12, pages.Select(page => page.uiButton)).With(tabs).At(Anchor.Top, 0, -PagesTop + 66),
            showcase.Docked(Anchor.Top, 0, ShowcaseTop),
            ShopFront.Awning("shop/awning_skins", "Home.Skins", ClickClose,
                Coins.Holding(new UiButtonOpenShopCoin(UiButtonOpenShopCurrency.eOpenType.MiniShop))));
    }

    private static UITabManager.Tab Page(string titleKey, INode page) => new(titleKey, Ui.Tab(titleKey, 240), [page]);

    private static Node SourceNotice(string icon, eItemSource source) =>
        Notice(icon, $"Skins.From.{source}", TextStyles.Small).Named($"From{source}");

    private static Node Notice(string icon, string key, TextStyle style) =>
        Ui.Box(OfferWidth, Ui.ButtonHeight - 12, Ui.Row(18, Ui.Icon(icon, 88), Ui.Text(key, style).Within(380, lines: 2)))
            .On(PlateStyle.Pill with { Radius = 42 });
}
