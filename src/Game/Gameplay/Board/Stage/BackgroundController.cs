/*
 * Shows the chosen background skin and keeps it current. While enabled it listens for a change of
 * the chosen id, which swaps the picture, and for a new level, which tints the window. OnDisable
 * removes both listeners.
 */
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>The picture behind the board, in the player's background skin.</summary>
public sealed class BackgroundController : sSingleton<BackgroundController>
{
    private readonly Image bgRender = Ui.Backdrop(null);
    private readonly Fill groupGreen = new Fill(new Color(0, 1, 0)).Stretched().Hidden();
    private readonly Fill groupWhite = new Fill(Color.White).Stretched().Hidden();

    /// <summary>
    /// Looked up at each read, so it follows the current id; an id without a config falls back to
    /// the first one.
    /// </summary>
    private static BackgroundItemConfig Skin =>
        BackgroundItemConfig.GetConfigs(PersistentData.UsingBackgroundId.Value) ?? BackgroundItemConfig.GetAll()[0];

    public void UpdateBgRenderer()
    {
        SetBg(Skin.bgImg);
        Renderer.Prefetch(Skin.bgImg);
    }

    /// <summary>
    /// Changes the picture only, not the saved choice, so the next UpdateBgRenderer replaces it.
    /// </summary>
    public void SetBg(Sprite? sprite) => bgRender.Sprite = sprite;

    /// <summary>A screen that covers the background spares it being drawn.</summary>
    public void Show(bool shown) => Node.Require<Canvas>().Enabled = shown;

    public void ToggleGreenScreen() => groupGreen.SetActive(!groupGreen.Node.ActiveSelf);

    public void ToggleWhiteScreen() => groupWhite.SetActive(!groupWhite.Node.ActiveSelf);

    protected override void Build() => Node.With(new Canvas(DrawOrders.Backdrop), new GameplayBackground())
        .Holding(bgRender, new UIThemeEventControl(ThemePath.ThemeInGame), groupGreen, groupWhite);

    protected override void OnEnable()
    {
        PersistentData.UsingBackgroundId.onValueChange += UpdateBgRenderer;
        EventPlayNewLevel.Register(TintWindow);
        // The id may have changed while nothing was listening, so the picture is refreshed at
        // once. The window's tint is not touched here.
        UpdateBgRenderer();
    }

    protected override void OnDisable()
    {
        PersistentData.UsingBackgroundId.onValueChange -= UpdateBgRenderer;
        EventPlayNewLevel.Unregister(TintWindow);
    }

    /// <summary>Gives the window beside the canvas the backdrop's colour.</summary>
    public void TintWindow()
    {
        // A colour that cannot be parsed leaves the window as it was.
        if (Color.TryParse(Skin.bgColorAvg, out var average))
            Renderer.Backdrop = average;
    }

    /// <summary>
    /// Fits the event's signature; the level number plays no part in the tint.
    /// </summary>
    private void TintWindow(int level) => TintWindow();
}
