using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The home screen: the level path, the Play button and the ways to everything else.</summary>
/// <remarks>This file is its layout; the others of the same name hold its show sequence and the character's idle reactions.</remarks>
public sealed partial class UiMenu : GameUI
{
    private const float Margin = 36;
    /// <summary>The height, down from the top, of the middle of the top bar with its coin count.</summary>
    public const float TopBarMiddle = 124;
    private const float BottomBarHeight = 200;

    /// <summary>The side columns start below the top bar and the progress bar under it.</summary>
    private const float ColumnsTop = 330;

    /// <summary>The left column ends above the bottom bar, beside Play.</summary>
    private const float LeftColumnBottom = BottomBarHeight + 24;

    /// <summary>The right column ends above the week's tile, which stands in the corner above Play's right end.</summary>
    private const float RightColumnBottom = WeekBottom + WeeklyEventBarUI.Height + 24;

    /// <summary>The week's tile stands clear above Play and the horns that a hard level gives it.</summary>
    private const float WeekBottom = PlayBottom + UIButtonPlayHardLevelUpdater.Height + UIButtonPlayHardLevelUpdater.HornsRise + 24;

    private const float PlayBottom = BottomBarHeight + 40;

    /// <summary>The row of crowns is shown smaller, to fit between the side columns.</summary>
    private const float CrownsScale = 0.8f;

    /// <summary>The name under each side button whose caption is a countdown, so that every button says whose it is.</summary>
    public static readonly IReadOnlyDictionary<string, string> SlotNames = new Dictionary<string, string>
    {
        ["btnScrewUp"] = "Home.Name.ScrewUp",
        ["BattlePass"] = "Home.Name.BattlePass",
        ["CrownTournament"] = "Home.Name.CrownTournament",
        ["AirshipRace"] = "Home.Name.AirshipRace",
        ["WinTournament"] = "Home.Name.WinTournament",
        ["ScrewCollector"] = "Home.Name.ScrewCollector",
        ["ScrewCollectorSale"] = "Home.Name.ScrewCollectorSale",
        ["Vip"] = "Home.Name.Vip",
        ["Bingo"] = "Home.Name.Bingo",
        ["BingoSale"] = "Home.Name.BingoSale",
        ["SuperPack"] = "Home.Name.SuperPack",
        ["PiggyBank"] = "Home.Name.PiggyBank",
        ["NewMapPack"] = "Home.Name.NewMapPack",
        ["EndlessSale"] = "Home.Name.EndlessSale",
        ["ValentineEvent"] = "Home.Name.Valentine",
        ["ValentineSale"] = "Home.Name.ValentineSale",
        ["LunarNewYearEvent"] = "Home.Name.LunarNewYear",
        ["LunarNewYearSale"] = "Home.Name.LunarNewYearSale",
        ["WomanDay"] = "Home.Name.WomanDay",
        ["WomanDaySaleButton"] = "Home.Name.WomanDaySale",
    };

    private readonly LevelVisualController levelVisual = new();
    private readonly CurrencyCounters counters = new();
    private readonly WeeklyEventBarUI weekTile = new();
    private readonly Node groupBtnMenu = new SafeAreaBanner().Named("Buttons").Node;
    private readonly ParticleSystem groupAnimateEndGame = Effects.Confetti();
    private readonly CoinBagReward groupReward = new();

    /// <summary>How the player arrived on the home screen.</summary>
    public enum eShowFrom
    {
        Menu = 0,
        EndGame = 1,
        StartGame = 2,
        Ingame = 3,
    }

    public static eShowFrom showFrom { get; set; } = eShowFrom.StartGame;

    /// <summary>Queued notices wait while this is set.</summary>
    public static bool isBlockNotice { get; private set; }

    public override UIController.UIState State => UIController.UIState.Menu;

    public void ClickPlay()
    {
        GameController.Instance.PlayNormalLevel();
        UiStatusTrack.TrackUI("Play");
    }

    protected override void Start()
    {
        UiPopupManager.Instance.m_OnHidePanel += OnHidePanel;
        SaveLoadDataFrServer.OnServerCopyAhead += OnServerCopyAhead;
    }

    protected override void OnDestroy()
    {
        UiPopupManager.gInstance?.m_OnHidePanel -= OnHidePanel;
        SaveLoadDataFrServer.OnServerCopyAhead -= OnServerCopyAhead;
    }

    protected override INode Layout()
    {
        var play = Ui.Tappable("Play", ClickPlay, new UIButtonPlayHardLevelUpdater());
        var profile = new UIButtonProfile();
        var skins = new UIButtonShopSkin(HomeFaces.LockedUntil(eFeatureType.ShopSkin, key => HomeFaces.Tab("shirt", key), "Home.Skins"))
            .Named("Skins");
        var shop = new UiButtonOpenShop(HomeFaces.Tab("shop", "Home.Shop")).Named("Shop")
            .With(new ShopNotification { Inset = HomeFaces.TabDotInset });
        var ranks = new Leaderboard_UI_BtnOpen(HomeFaces.LockedUntil(eFeatureType.Rank, key => HomeFaces.Tab("trophy", key), "Home.Ranks"));
        var featureButtons = HomeChain.Buttons.Select(slot => (slot, slot.Create())).ToArray();
        groupBtnMenu.With(new MenuButtonUpdater(featureButtons));
        Node.With(new MenuButtonDictionary
        {
            btnPlay = play,
            btnProfile = profile,
            btnShopSkin = skins,
            btnCoin = counters.Coins,
            btnTicket = counters.Tickets,
            removeAdsBtn = featureButtons.FirstOrDefault(button => button.slot == UiButtonOpenRemoveAds.Slot).Item2,
        });

        return Ui.Layer("Home",
            levelVisual,
            new UIThemeEventControl(ThemePath.Vfx).Stretched().DrawnAt(DrawOrders.Drift),
            counters.At(Anchor.Top, 0, -TopBarMiddle),
            groupBtnMenu.Holding(
                profile.At(Anchor.TopLeft, Margin + 80, -TopBarMiddle),
                new UIButtonShop(Ui.Badge(Palette.Go, Ui.Icon("plus", 50), 80)).Named("MoreCoins")
                    .At(Anchor.Top, CoinController.Width / 2, -TopBarMiddle),
                new UIButtonSetting(Ui.Box(Ui.IconButtonSize, Ui.IconButtonSize, Ui.ButtonFace(Palette.Neutral, Ui.Icon("gear", 84))))
                    .Named("Settings").At(Anchor.TopRight, -Margin - Ui.IconButtonSize / 2, -TopBarMiddle),
                new MetaLevelProgress_UI_BarProgress().At(Anchor.Top, -20, -270),
                new CrownsUIState().Node.Scaled(CrownsScale).At(0, 680),
                play.Docked(Anchor.Bottom, 0, PlayBottom),
                weekTile.Docked(Anchor.BottomRight, Margin, WeekBottom),
                BottomBar(shop, skins, ranks.Named("Ranks")),

                // Last, so that an open fold lies over the rest.
                SideColumn(featureButtons, HomeColumn.Left, LeftColumnBottom).Named("LeftColumn").Docked(Anchor.TopLeft, Margin, ColumnsTop),
                SideColumn(featureButtons, HomeColumn.Right, RightColumnBottom).Named("RightColumn")
                    .Docked(Anchor.TopRight, Margin, ColumnsTop)),
            groupReward,
            groupAnimateEndGame.Hidden());
    }

    /// <summary>Where the side columns' buttons stand, in world space, their names and an open fold included.</summary>
    /// <remarks>
    /// An array filled by hand: a list or query of rectangles would be compiled when the character first speaks, in the frame of
    /// whatever popup opens then.
    /// </remarks>
    public Rect[] SideButtonAreas()
    {
        var columns = Node.GetAllInChildren<HomeSideColumn>();
        int count = 0;
        foreach (var column in columns)
            count += column.AreaCount();

        var areas = new Rect[count];
        int at = 0;
        foreach (var column in columns)
            at = column.FillAreas(areas, at);
        return areas;
    }

    /// <summary>
    /// What stands at the screen's sides over the path: the side columns' buttons, the streak's crown beside Play, and last the week's
    /// tile below the right column.
    /// </summary>
    public Rect[] SideAreas()
    {
        var columns = SideButtonAreas();
        var crown = Node.GetInChildren<CrownsUIUpdater>()?.Node.Children[0];
        var tile = weekTile.Node;
        bool hasCrown = crown is { ActiveInHierarchy: true }, hasTile = tile.ActiveInHierarchy;
        var areas = new Rect[columns.Length + (hasCrown ? 1 : 0) + (hasTile ? 1 : 0)];
        columns.CopyTo(areas, 0);
        if (hasCrown)
            areas[columns.Length] = Rect.Spanning(crown!.ToWorld(crown.Rect.Min), crown.ToWorld(crown.Rect.Max));
        if (hasTile)
            areas[^1] = Rect.Spanning(tile.ToWorld(tile.Rect.Min), tile.ToWorld(tile.Rect.Max));
        return areas;
    }

    // An open fold reaches down to the bottom bar on either side, so that even a day with every button of a side due holds them all
    // in the columns of places that it opens beside its own.
    private static Node SideColumn((HomeSlot Slot, Node Button)[] buttons, HomeColumn column, float bottom) =>
        new HomeSideColumn([.. buttons.Where(b => b.Slot.Column == column)
                .Select(b => new HomeSideColumn.Place(b.Button, SlotNames.GetValueOrDefault(b.Slot.Name), b.Slot.IsItsDay))],
            column, ColumnsTop, bottom, drawerBottom: LeftColumnBottom).Node;

    // The tabs stand close enough to the middle that the outer names keep clear of the banner's cross, which stands on the bar's corner.
    private static Node BottomBar(params INode[] tabs) => Ui.BottomBar(BottomBarHeight, Ui.Row(10, tabs));
}
