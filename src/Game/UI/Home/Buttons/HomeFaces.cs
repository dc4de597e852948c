using Quabble.Features;

namespace Quabble.UI;

/// <summary>The faces of the home screen's buttons.</summary>
public static class HomeFaces
{
    /// <summary>The width of a side button, and of its round tile. Nine of these fit into a side column.</summary>
    public const float SideSize = 150;

    /// <summary>The height of a side button: its round tile, with the caption's pill overlapping the tile's foot.</summary>
    public const float SideHeight = SideSize + 22;

    /// <summary>The caption's pill, as wide as a place in a side column and with half circles for ends.</summary>
    public const float CaptionPillWidth = SideSize + 36;

    public const float CaptionPillHeight = 48;

    /// <summary>
    /// How far the caption's text keeps from either end of its pill: the ends are half circles, which curve in towards the text's top
    /// and bottom, so this holds even a square letter's corner off them.
    /// </summary>
    public const float CaptionEndRoom = 14;

    private const float TabWidth = 300;
    private const float TabHeight = 200;

    /// <summary>A round button for the side columns, with its caption on a pill.</summary>
    public static Node Side(string icon, string key) => SideOf("icons/" + icon, key);

    /// <summary>A round side button whose picture is a feature's own.</summary>
    public static Node SideOf(string picture, string key) =>
        SideFace(Ui.Picture(picture, 104).At(0, 8), Ui.Text(key, SideCaption));

    /// <summary>
    /// The one face of every side button, around what a button shows on its tile and the caption on its pill, so that every tile of a
    /// column stands at one height and every pill below it.
    /// </summary>
    /// <param name="accent">The colour of the tile's rim, an offer's own.</param>
    public static Node SideFace(INode tile, Label caption, Color? accent = null) => Ui.Box(SideSize, SideHeight,
        Ui.Box(SideSize - 10, SideSize - 10, tile)
            .On(PlateStyle.Tile with { Radius = PlateStyle.Round, Edge = Palette.EdgeOf(accent ?? Palette.Neutral) }).Docked(Anchor.Top, 0, TileInset),
        Ui.Box(CaptionPillWidth, CaptionPillHeight, caption.Within(CaptionPillWidth - 2 * CaptionEndRoom))
            .On(PlateStyle.Flat(Palette.Ink, PlateStyle.Round)).Named(CaptionPill).Docked(Anchor.Bottom));

    /// <summary>How far the middle of a side face's tile stands above the middle of the face.</summary>
    public const float TileRise = SideHeight / 2 - (TileInset + (SideSize - 10) / 2);

    // The tile stands low enough in the face that a name under the button above keeps clear of its rim.
    private const float TileInset = 16;

    /// <summary>The name of the caption's pill in a side face.</summary>
    public const string CaptionPill = "CaptionPill";

    /// <summary>Where the middle of the caption's pill stands, up from the foot of a side face.</summary>
    public const float CaptionPillMiddle = CaptionPillHeight / 2;

    /// <summary>What a side button covers in world space: its tile, and its caption's pill, which is wider.</summary>
    public static Rect SideArea(Node button)
    {
        var reach = new Vector2(CaptionPillWidth - SideSize, 0) / 2;
        return Rect.Spanning(button.ToWorld(button.Rect.Min - reach), button.ToWorld(button.Rect.Max + reach));
    }

    /// <summary>How a side button's caption is written.</summary>
    public static readonly TextStyle SideCaption = TextStyles.Small with { Outline = null };

    /// <summary>A place on the bottom bar.</summary>
    public static Node Tab(string icon, string key) =>
        Ui.Box(TabWidth, TabHeight, Ui.Icon(icon, 124).At(0, 26), Ui.Text(key, TextStyles.Small).Within(TabWidth - 30).At(0, -62));

    /// <summary>Where a red dot sits on a bottom bar tab: on its icon's corner.</summary>
    public static readonly Vector2 TabDotInset = new(-TabWidth / 2 + 64, -22);

    /// <summary>Where a red dot sits on a side button.</summary>
    public static readonly Vector2 SideDotInset = new(-14, -14);

    /// <summary>A face that stays grey, with the level that it waits for, until a feature is unlocked.</summary>
    public static Node LockedUntil(eFeatureType feature, Func<string, Node> faceWithCaption, string key)
    {
        int level = GameFlowManager.GetLevelUnlockFeature(feature);
        var (unlocked, locked) = (faceWithCaption(key), faceWithCaption("Gameplay.Level"));
        locked.GetInChildren<QLocalizedLabel>()?.insertValues = [level];
        locked.SetGreyscale(true);
        locked.Add(Ui.Icon("lock", 64).At(50, 50));
        return Ui.Box(unlocked.Width, unlocked.Height, unlocked, locked).With(new UIButtonGameModeSelect(locked, unlocked, level));
    }
}
