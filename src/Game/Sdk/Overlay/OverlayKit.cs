using Quabble.UI;

namespace Vexa;

/// <summary>The plain, dark look that the developers' overlays share. Their texts are not translated.</summary>
internal static class OverlayKit
{
    public const float Gap = 20;
    public const float LineHeight = 64;

    /// <summary>The room inside a section.</summary>
    public const float LineWidth = Screen.Width - 2 * Margin - 2 * Padding;

    public static readonly TextStyle Text = new(38, Color.White);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Yellow = new(1, 0.9215686f, 0.0156863f);
    public static readonly Color Cyan = new(0, 1, 1);

    private const float Margin = 32;
    private const float Padding = 28;
    private const float HeaderHeight = 180;
    private const float HeadingWidth = 820;
    private const float ButtonHeight = 100;

    public static Label Heading(string text) => new Label(TextStyles.Heading, text).Within(HeadingWidth);

    public static Label Subheading(string text) => new(TextStyles.Body with { Color = Palette.Reward }, text);

    /// <summary>Covers the game with a title, a close button and a body that stays clear of the banner.</summary>
    public static Node Page(Label title, Action onClose, ScrollView body) => Ui.Layer(
        "Page",
        new Fill(Palette.Ink.Darker(0.45f)).With(new TapBlocker()).Stretched(),
        title.Docked(Anchor.TopLeft, Margin + Padding, Margin + Gap),
        Ui.CloseButton(onClose).Docked(Anchor.TopRight, Margin, Margin),
        new SafeAreaBanner().Holding(body.Stretched(new Insets(Margin, HeaderHeight, Margin, Margin))));

    public static Column Section(float spacing, params IEnumerable<INode> lines) => Ui.Column(spacing, lines)
        .Padded(Padding).Aligned(Anchor.TopLeft).Sized(LineWidth + 2 * Padding, 0).On(PlateStyle.Flat(Palette.Ink, Padding));

    /// <summary>A name on the left and its value on the right.</summary>
    public static T Pair<T>(T line, Label name, Label value, float height = LineHeight) where T : INode =>
        line.Sized(LineWidth, height).Holding(
            name.Within(LineWidth * 0.62f, lines: (int)(height / Text.Size)).Justified(Anchor.Left).Docked(Anchor.Left),
            value.Within(LineWidth * 0.36f).Docked(Anchor.Right));

    /// <summary>A button as wide as its caption needs.</summary>
    public static QButton Button(string caption, Action? onClick)
    {
        var label = new Label(TextStyles.Small.On(Palette.Neutral), caption).Within(LineWidth - 2 * Padding);
        return Ui.Button(caption, Palette.Neutral, onClick, label.TextSize.X + 2 * Padding, ButtonHeight, label);
    }

    public static FlowLayoutGroup Buttons(params IEnumerable<INode> buttons) =>
        new FlowLayoutGroup { Spacing = Gap, ChildForceExpandWidth = true }.Sized(LineWidth, 0).Holding(buttons);

    public static void Empty(INode container)
    {
        foreach (var child in container.Node.Children.Reverse().ToList())
            child.DestroyNow();
    }
}
