using Quabble.Features;

namespace Quabble.UI;

/// <summary>The shop screen: one list of coin packs, ticket packs and VIP passes.</summary>
public sealed class UiShop : GameUI
{
    private const float ShelfWidth = 980;
    private const float ScrollSpeed = 2;

    private static bool showCoin;
    private static bool showTicket;
    private static bool showVip;

    private readonly Node bundleTransform = Section("Shop.Bundles", "gift", ShopBundles.Shelf(ShelfWidth));

    private readonly Node coinTransform =
        Section("Shop.Coins", "coin", Ui.Column(24, new WatchAdsEarnCoin_UI_Object(ShelfWidth), PackShelves.Coins(ShelfWidth)));

    private readonly Node ticketShelf = PackShelves.Tickets(ShelfWidth).Node;
    private readonly Node ticketTransform;
    private readonly Node vipTransform = Ui.Column(0).Named("VipSection").Node;
    private readonly VipPassShelf passes = new();
    private readonly TicketController ticketCounter = new();
    private readonly ScrollView scrollRect;

    public UiShop()
    {
        ticketTransform = Section("Shop.Tickets", "ticket", Ui.Column(24, new WatchAdsEarnTicket_UI_Object(ShelfWidth), ticketShelf));
        scrollRect = new ScrollView(
            Ui.Column(40, bundleTransform, coinTransform, ticketTransform, vipTransform).Padded(new Insets(Top: 110, Bottom: 60)));
    }

    public override UIController.UIState State => UIController.UIState.Shop;

    protected override bool PaintsAhead => true;

    /// <summary>
    /// The sections that the screen is to show, arranged as it will show them, the one asked for first; with the tickets', its packs
    /// next (<see cref="ShownForAsking"/>).
    /// </summary>
    protected override IEnumerable<Node> NodesAskedApart()
    {
        var requested = RequestedSection();
        Arrange(ticketsAskedFor: requested == ticketTransform);
        Node[] sections = [bundleTransform, coinTransform, ticketTransform, vipTransform];
        Node[] first = requested == ticketTransform ? [ticketTransform, ticketShelf] : [.. sections.Where(section => section == requested)];
        return [.. first, .. sections.Where(section => section != requested && section.ActiveSelf)];
    }

    /// <summary>
    /// The tickets' packs are asked for scrolled to where the show's glide brings them. Below the window's edge as the screen opens,
    /// they drew nothing when their section was asked for, and the glide then brought them in a row at a time, each frame waiting for
    /// a row's pictures (9 to 31 ms traced).
    /// </summary>
    protected override Action? ShownForAsking(Node part)
    {
        if (part != ticketShelf)
            return null;

        float offset = scrollRect.Offset;
        scrollRect.FocusOnItem(ticketTransform);
        LayoutGroup.Flush();
        return () => scrollRect.Offset = offset;
    }

    public static void ShowCoin() => Open(ref showCoin);

    public static void ShowTicket() => Open(ref showTicket);

    public static void ShowVip() => Open(ref showVip);

    public override void SShow()
    {
        var section = TakeRequestedSection();
        Arrange(ticketsAskedFor: section == ticketTransform);
        base.SShow();
        Renderer.Backdrop = Palette.Night;
        scrollRect.StopMovement();
        if (section is not null)
            scrollRect.StartRoutine(ScrollTo(section));
        else
            scrollRect.Offset = 0;
    }

    /// <summary>
    /// Wakes the screen, hidden, while the loading screen still covers the game, with the tickets' section, which shows only where it
    /// is asked for, and puts it away again in the same update. Its first show woke it in the frame in which the home screen's fade-out
    /// ends: 6 to 9 ms of update, 3.5 to 5.5 of them the tickets' section.
    /// </summary>
    protected override void Start() => StartRoutine(WakeUnderLoadingScreen());

    public void ClickBack()
    {
        if (Tools.CanClick(this))
            UIController.Instance.ShowMenu();
    }

    protected override INode Layout() => Ui.Layer("ShopFloor",
        Ui.Backdrop(Sprite.Load("shop/wall")).With(new TapBlocker()),
        new SafeAreaBanner().Holding(scrollRect.Stretched(new Insets(Top: ShopFront.AwningHeight))),
        ShopFront.Awning("shop/awning", "Home.Shop", ClickBack, new CoinController(), ticketCounter));

    private static void Open(ref bool sectionFlag)
    {
        sectionFlag = true;
        UIController.Instance.ShowShop();
    }

    private static bool Take(ref bool sectionFlag) => Interlocked.Exchange(ref sectionFlag, false);

    private static Node Section(string titleKey, string icon, INode shelf)
    {
        var title = Ui.Row(16, Ui.Icon(icon, 84), Ui.Text(titleKey, TextStyles.Heading.On(Palette.Danger)).Within(400)).At(0, 14);
        return Ui.Column(30, new Image("shop/ribbon").Sized(760, 140).Holding(title), shelf).Named(titleKey).Node;
    }

    /// <summary>Where the game runs on coins, the passes follow the coin packs and tickets are not offered unasked.</summary>
    private void Arrange(bool ticketsAskedFor)
    {
        bool runsOnTickets = RemoteConfigCurrencySingleton.IsCurrencyTicket();
        ticketTransform.SetActive(runsOnTickets || ticketsAskedFor);
        ticketCounter.SetActive(ticketTransform.ActiveSelf);
        vipTransform.SetActive(runsOnTickets);
        (runsOnTickets ? vipTransform : coinTransform).Add(passes);
    }

    /// <summary>The section that the next show scrolls to, left for it to take.</summary>
    private Node? RequestedSection() => showCoin ? coinTransform : showTicket ? ticketTransform : showVip ? passes.Node.Parent : null;

    private Node? TakeRequestedSection()
    {
        if (Take(ref showCoin))
            return coinTransform;

        if (Take(ref showTicket))
            return ticketTransform;

        return Take(ref showVip) ? passes.Node : null;
    }

    private Routine WakeUnderLoadingScreen()
    {
        // Not in the game scene's first frame, which builds it.
        yield return Wait.Frame;
        if (LoadUIAsync.gInstance is null || panelGroup.ActiveSelf)
            yield break;

        Arrange(ticketsAskedFor: true);
        panelGroup.SetActive(true);
        panelGroup.SetActive(false);
    }

    private Routine ScrollTo(Node section)
    {
        yield return Wait.Frame;
        yield return Wait.For(scrollRect.FocusOnItemRoutine(section, ScrollSpeed));
    }
}
