namespace Quabble.UI;

/// <summary>The widgets that screens are made of.</summary>
public static partial class Ui
{
    /// <summary>How far above the tip of its tail a bubble stands.</summary>
    public const float BubbleTailHeight = 30;

    /// <summary>A node that fills its parent, holding children that place themselves.</summary>
    public static Node Layer(string name, params IEnumerable<INode> children) => new Node(name).Stretched().Holding(children);

    /// <summary>A node of a given size, holding children that place themselves; by default they lie on top of each other.</summary>
    public static Node Box(float width, float height, params IEnumerable<INode> children) =>
        new Node("Box").Sized(width, height).Holding(children);

    public static Row Row(float spacing, params IEnumerable<INode> children) => new Row(spacing).Holding(children);

    public static Column Column(float spacing, params IEnumerable<INode> children) => new Column(spacing).Holding(children);

    public static Grid Grid(int columns, float spacing, params IEnumerable<INode> children) => new Grid(columns, spacing).Holding(children);

    /// <summary>Empty room in a row or a column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size);

    /// <summary>A localized text. Limit it with <c>Within</c> or <c>Sized</c>, so that every language fits.</summary>
    public static QLocalizedLabel Text(string key, TextStyle style, params object?[] values) => new(style, key) { insertValues = values };

    /// <summary>A popup's one short sentence.</summary>
    public static QLocalizedLabel Line(string key, params object?[] values) =>
        Text(key, TextStyles.Card, values).Within(PopupFrame.ContentWidth, lines: 3);

    public static Image Picture(string path, float size) => new Image(path).Sized(size);

    public static Image Icon(string name, float size) => Picture("icons/" + name, size);

    /// <summary>A picture that covers its parent.</summary>
    public static Image Backdrop(Sprite? sprite) => new Image(sprite) { Mode = ImageMode.Cover }.Stretched();

    /// <summary>Darkens everything behind it, and keeps taps from it.</summary>
    public static Fill Dimmer() => new Fill(Palette.Dimmer).With(new TapBlocker()).Named("Dimmer").Stretched();

    /// <summary>Slowly turning rays, to stand behind something worth having.</summary>
    public static Image Rays(float size, Color? color = null) =>
        new Image("fx/rays") { Color = color ?? Palette.Reward.WithAlpha(0.45f) }.Sized(size).Spinning();

    /// <summary>A popup's main picture, floating on rays.</summary>
    public static Node Hero(INode picture, float height = 440) =>
        Box(PopupFrame.ContentWidth, height, Rays(height * 1.15f), Layer("Float", picture).Bobbing()).Named("Hero");

    public static Node Hero(string path, float height = 440) => Hero(Picture(path, height * 0.75f), height);

    /// <summary>A value on a dark pill, with its icon overlapping the left end.</summary>
    public static Node Counter(INode icon, Label value, float width = 290) =>
        Box(width, 84, value.Stretched(new Insets(Left: 64, Right: 24)), icon.At(Anchor.Left, 8)).On(PlateStyle.Pill).Named("Counter");

    /// <summary>The dark bar along the bottom of a screen. Its plate overshoots, so that only its top edge shows.</summary>
    public static Node BottomBar(float height, INode content) => Box(Screen.Width, height,
        Box(Screen.Width + 80, height + 40).On(PlateStyle.BottomBar).With(new TapBlocker()).Docked(Anchor.Top),
        content).Docked(Anchor.Bottom);

    /// <summary>A small round mark on a corner of something: a count, a plus or an alert.</summary>
    public static Node Badge(Color color, INode content, float size = 68) =>
        Box(size, size, content).On(PlateStyle.Flat(color, PlateStyle.Round) with { Edge = Color.White }).Named("Badge");

    /// <summary>
    /// The tail of a <see cref="PlateStyle.Bubble"/>, placed by its tip. It goes on top of the bubble, whose edge it opens.
    /// </summary>
    public static Image BubbleTail() => new Image("ui/bubble_tail").Pivoted(Anchor.Bottom);

    /// <summary>A pointing hand, placed by its fingertip.</summary>
    public static Image Hand() => Icon("hand", 190).Pivoted(new Vector2(0.41f, 0.94f)).Turned(20);

    /// <summary>Puts a plate behind the object's children.</summary>
    public static T On<T>(this T target, PlateStyle style) where T : INode
    {
        target.Node.With(new Plate(style));
        return target;
    }

    /// <summary>Wraps screen elements, measured in canvas pixels, for a place among the objects of the board.</summary>
    public static Node InWorld(params IEnumerable<INode> children) => new Node("Pixels").Scaled(1 / Screen.PixelsPerUnit).Holding(children);
}
