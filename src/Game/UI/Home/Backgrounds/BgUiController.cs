using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Keeps the landscape of the current chapter, or of the seasonal theme, behind the home screen.</summary>
public sealed class BgUiController : sSingleton<BgUiController>
{
    /// <summary>The screens that are reached from the home screen keep its landscape behind them as they fade in and out.</summary>
    private static readonly UIController.UIState[] activeBgState =
    [
        UIController.UIState.Menu, UIController.UIState.Shop, UIController.UIState.ShopSkin,
        UIController.UIState.Leaderboard, UIController.UIState.Endgame,
    ];

    private readonly Node bgUI = Ui.Layer("Landscape").Hidden();
    private BgUiElement? m_BgCurrent;

    /// <summary>Whether the landscape is shown, hiding the board and the level's backdrop below it.</summary>
    public bool IsLandscapeShown => bgUI.ActiveSelf;

    public void LoadBG()
    {
        m_BgCurrent = PersistentData.IsEnableThemeEvent()
            ? ThemeConfig.Current?.GetAsset<BgUiElement>(ThemePath.ThemeMenu)
            : BgUiElement.Find(ChapterConfigs.Instance.GetBg(PersistentData.GetCurrentLevel())?.ArtFolder ?? "");
        if (m_BgCurrent is null)
            Log.Error("Loi load Back ground");
        else
            bgUI.Add(m_BgCurrent);
    }

    public void TranferBG()
    {
        m_BgCurrent?.Node.Destroy();
        LoadBG();
        if (bgUI.ActiveSelf && m_BgCurrent is not null)
            Renderer.Backdrop = m_BgCurrent.SideColor;
    }

    public void OnUiStateChange(UIController.UIState state)
    {
        bool shown = activeBgState.Contains(state);
        bgUI.SetActive(shown);
        BackgroundController.gInstance?.Show(!shown);
        if (shown && state == UIController.UIState.Menu && m_BgCurrent is not null)
            Renderer.Backdrop = m_BgCurrent.SideColor;
        else if (!shown)
            BackgroundController.gInstance?.TintWindow();
    }

    public void BackGroundScroll(Vector2 delta) => m_BgCurrent?.ScrollBG(delta);

    protected override void Build() => Node.Stretched().DrawnAt(DrawOrders.Landscape).Add(bgUI);

    protected override void Init()
    {
        UIController.onStateChange += OnUiStateChange;
        PersistentData.OnEnableThemeEvent += TranferBG;
        LoadBG();
    }

    protected override void OnDestroy()
    {
        UIController.onStateChange -= OnUiStateChange;
        PersistentData.OnEnableThemeEvent -= TranferBG;
    }
}
