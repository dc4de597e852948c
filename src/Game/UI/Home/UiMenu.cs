using Quabble.Events;
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The home screen: the level path, the Play button and the ways to everything else.</summary>
/// <remarks>This file is its layout; the others of the same name hold its show sequence and the character's idle reactions.</remarks>
public sealed partial class UiMenu : GameUI
{
    private const float Margin = 36;
    private const float TopBarMiddle = 124;
    private const float BottomBarHeight = 200;

    /// <summary>The side columns start low enough to leave room for a progress bar under the top bar.</summary>
    private const float ColumnsTop = 350;

    /// <summary>Room between the buttons of a side column, so that each caption stands clear of the next tile.</summary>
    private const float ColumnSpacing = 18;

    /// <summary>The side columns end above the week's tile, which stands in the corner beside Play.</summary>
    private const float ColumnsBottom = BottomBarHeight + WeekAbovePlay + WeeklyEventBarUI.Height + 20;

    private const float WeekAbovePlay = 260;

    private readonly LevelVisualController levelVisual = new();
    private readonly CurrencyCounters counters = new();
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
            new UIThemeEventControl(ThemePath.Vfx).Stretched(),
            counters.At(Anchor.Top, 0, -TopBarMiddle),
            groupBtnMenu.Holding(
                profile.At(Anchor.TopLeft, Margin + 80, -TopBarMiddle),
                new UIButtonShop(Ui.Badge(Palette.Go, Ui.Icon("plus", 50), 80)).Named("MoreCoins")
                    .At(Anchor.Top, CoinController.Width / 2, -TopBarMiddle),
                new UIButtonSetting(Ui.Box(Ui.IconButtonSize, Ui.IconButtonSize, Ui.ButtonFace(Palette.Neutral, Ui.Icon("gear", 84))))
                    .Named("Settings").At(Anchor.TopRight, -Margin - Ui.IconButtonSize / 2, -TopBarMiddle),
                SideColumn(featureButtons, HomeColumn.Left).Named("LeftColumn").Docked(Anchor.TopLeft, Margin, ColumnsTop),
                SideColumn(featureButtons, HomeColumn.Right).Named("RightColumn").Docked(Anchor.TopRight, Margin, ColumnsTop),
                new MetaLevelProgress_UI_BarProgress().At(Anchor.Top, -20, -270),
                new CrownsUIState().At(0, 680),
                play.Docked(Anchor.Bottom, 0, BottomBarHeight + 60),
                new WeeklyEventBarUI().Docked(Anchor.BottomRight, Margin, BottomBarHeight + WeekAbovePlay),
                BottomBar(shop, skins, ranks.Named("Ranks"))),
            groupReward,
            groupAnimateEndGame.Hidden());
    }

    /// <summary>Where the side columns' buttons stand, in world space, their caption pills included.</summary>
    /// <remarks>
    /// An array filled by hand: a list or query of rectangles would be compiled when the character first speaks, in the frame of
    /// whatever popup opens then.
    /// </remarks>
    public Rect[] SideButtonAreas()
    {
        var buttons = new List<Node>();
        foreach (var column in Node.GetAllInChildren<FitsAboveTheWeek>())
        {
            foreach (var button in column.Node.Children)
            {
                if (button.ActiveSelf)
                    buttons.Add(button);
            }
        }

        var areas = new Rect[buttons.Count];
        for (int i = 0; i < areas.Length; i++)
            areas[i] = HomeFaces.SideArea(buttons[i]);
        return areas;
    }

    private static Node SideColumn((HomeSlot Slot, Node Button)[] buttons, HomeColumn column) =>
        Ui.Column(ColumnSpacing, buttons.Where(b => b.Slot.Column == column).Select(b => b.Button)).Node.With(new FitsAboveTheWeek());

    /// <summary>Shrinks a side column that holds more buttons than its room, so that it never reaches the week's bar or Play.</summary>
    private sealed class FitsAboveTheWeek : Component
    {
        protected override void LateUpdate()
        {
            if (Node.Parent is not { } screen)
                return;

            float room = screen.Height - ColumnsTop - ColumnsBottom;
            Node.LocalScale = new Vector2(Node.Height > room ? room / Node.Height : 1);
        }
    }

    private static Node BottomBar(params INode[] tabs) => Ui.BottomBar(BottomBarHeight, Ui.Row(50, tabs));
}
