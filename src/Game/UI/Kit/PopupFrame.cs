namespace Quabble.UI;

/// <summary>
/// The frame of every popup: the dimmer, the card, the title board, the close button and the way they come and go. The content is
/// stacked on the card, which grows to hold it.
/// </summary>
/// <param name="onClose">What the close button does; without it there is none.</param>
public sealed class PopupFrame(string titleKey, Action? onClose) : Component
{
    /// <summary>The room for content on the card.</summary>
    public const float ContentWidth = 760;

    private const float CardPadding = 36;
    private const float Rim = 36;
    private const float TitleRoom = 120;
    private const float TitleWidth = 640;
    private const float TitleHeight = 160;

    /// <summary>The colour of the frame, for offers and events that have their own.</summary>
    public Color Accent { get; init; } = Palette.Frame;

    /// <summary>A picture that peeks over the title board.</summary>
    public INode? Header { get; init; }

    /// <summary>What is stacked on the card, from the top.</summary>
    public INode[] Content { get; init; } = [];

    /// <summary>What is stacked on the dimmer below the card, such as a quiet way out.</summary>
    public INode[] Footer { get; init; } = [];

    /// <summary>What lies on the dimmer in a place of its own, such as a coin counter.</summary>
    public INode[] Overlay { get; init; } = [];

    /// <summary>With no panel to play its entrance, the frame pops in whenever it is switched on, on real time.</summary>
    public bool IsOutsidePanel { get; init; }

    public QLocalizedLabel Title { get; } = Ui.Text(titleKey, TextStyles.Title.On(Palette.Reward)).Within(TitleWidth - 70);

    public QButton? CloseButton { get; } = onClose is null ? null : Ui.CloseButton(onClose);

    private Node? window;
    private Node? titleBoard;
    private Node? header;
    private Node? footer;

    /// <summary>
    /// The title board, with the picture that peeks over it, in world space, where they stand once the popup is in: what lies on the
    /// screen above popups, such as a banner, keeps clear of it.
    /// </summary>
    public Rect TitleArea => Spanning(titleBoard, header);

    /// <summary>The title board, the picture over it and the close button, in world space once the popup is in: a tooltip keeps clear of them.</summary>
    public Rect HeadArea => Spanning(titleBoard, header, CloseButton?.Node);

    /// <summary>The window with what stands below it, in world space, once the popup is in.</summary>
    public Rect WindowArea => Spanning(window, footer);

    private Rect Spanning(params Node?[] parts)
    {
        LayoutGroup.Flush();
        var shown = parts.OfType<Node>().Where(part => part.ActiveSelf).ToArray();
        if (window?.Parent is not { } holder || shown.Length == 0)
            return default;

        // The window's own scale is left out: that is the popup's entrance or exit.
        var windowToWorld = Matrix3x2.CreateTranslation(window.LocalPosition) * holder.WorldMatrix;
        var corners = shown.SelectMany(part =>
        {
            var toWorld = (part == window ? Matrix3x2.Identity : part.LocalMatrix) * windowToWorld;
            return new[] { Vector2.Transform(part.Rect.Min, toWorld), Vector2.Transform(part.Rect.Max, toWorld) };
        }).ToArray();
        return Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    protected override void Build() =>
        Node.Stretched().FadingWithPanel().Holding([Ui.Dimmer(), Window(), .. Overlay]);

    private Node Window()
    {
        var card = Ui.Column(28, Content).Padded(CardPadding).Sized(ContentWidth + 2 * CardPadding, 0).On(PlateStyle.Card).Named("Card");
        window =
            Ui.Column(0, card).Padded(new Insets(Rim, TitleRoom, Rim, Rim + 22)).On(PlateStyle.Raised(Accent, 80)).Node.Named("Window");
        if (Header is not null)
            window.Add(header = Header.Floating().Pivoted(Anchor.Bottom).At(Anchor.Top, 0, 30).Node);

        titleBoard = Ui.Box(TitleWidth, TitleHeight, Title.At(0, 8)).On(PlateStyle.Glossy(Palette.Reward, 56)).Floating().At(Anchor.Top, 0, -8);
        window.Add(titleBoard);
        if (Footer.Length > 0)
            window.Add(footer = Ui.Column(16, Footer).Floating().Pivoted(Anchor.Top).At(Anchor.Bottom, 0, -50).Node);
        if (CloseButton is not null)
            window.Add(CloseButton.Floating().At(Anchor.TopRight, -36, -28));

        if (IsOutsidePanel)
            return window.Idling(node => node.TweenScale(1, 0.3f).From(0.7f).Ease(Ease.OutBack));

        return window.PoppingIn(from: 0.7f)
            .Animated(PanelUI.HIDE_TWEEN_ID, node => node.TweenScale(0.85f, 0.16f).From(1).Ease(Ease.InQuad));
    }
}
