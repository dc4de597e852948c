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

    // The title board stands 88 px above the window's top edge and reaches 72 px into it, with 48 px to the card; it is never
    // narrower than 640 px. Its title keeps to the flat middle of the board, clear of its rounded ends. A long title widens the
    // board until it is 32 px short of the window's edges, where the close button sits on its end and the title's letters stop
    // 10 px short of the button; only then is the title set a little smaller, on its one line, and the board keeps its height, so
    // that the close button and the header art stay where they are. Titles set their letters a little closer than other texts,
    // so that two words such as "Crown Tournament" keep to one line at their size.
    private const float TitleAboveWindow = 88;
    private const float TitleToCard = 48;
    private const float TitleMinWidth = 640;
    private const float TitleMaxWidth = ContentWidth + 2 * CardPadding + 2 * Rim - 2 * 32;
    private const float TitleTracking = -0.035f;
    private const float TitleRadius = 56;
    private static readonly float TitleSides = PlateStyle.TitleInset(TitleRadius);

    // The title's ink, its outline and a letter that reaches past its room included (as the horn of a Vietnamese "ư"), stands this
    // far in from the board's ends on both sides: the board is padded to the ink, not to the letters' room.
    private const float TitleInkInset = TitleRadius + 8;
    private const float TitleTop = 18.5f;
    private const float TitleBottom = 34.5f;

    // A popup that another one opens over steps back as quickly as the one in front comes in.
    private const float CoverSeconds = 0.2f;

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

    /// <summary>How far below the middle of its room the window stands: a tall popup lowers itself so that its picture keeps clear of the screen's top.</summary>
    public float Lowered { get; init; }

    /// <summary>With no panel to play its entrance, the frame pops in whenever it is switched on, on real time.</summary>
    public bool IsOutsidePanel { get; init; }

    public QLocalizedLabel Title { get; } = TitleText(titleKey, TitleMaxWidth - 2 * TitleSides);

    public QButton? CloseButton { get; } = onClose is null ? null : Ui.CloseButton(onClose);

    private readonly List<Tween> coverFades = [];
    private Node? window;
    private Node? titleBoard;
    private Column? titleColumn;
    private Node? header;
    private Node? footer;
    private Node[] coverable = [];

    /// <summary>
    /// The title board, with the picture that peeks over it, in world space, where they stand once the popup is in: what lies on the
    /// screen above popups, such as a banner, keeps clear of it.
    /// </summary>
    public Rect TitleArea => Spanning(titleBoard, header);

    /// <summary>The title board, the picture over it and the close button, in world space once the popup is in: a tooltip keeps clear of them.</summary>
    public Rect HeadArea => Spanning(titleBoard, header, CloseButton?.Node);

    /// <summary>The window with what stands below it, in world space, once the popup is in.</summary>
    public Rect WindowArea => Spanning(window, footer);

    /// <summary>
    /// Whether another popup stands over this one. Then the window and what lies beside it on the dimmer fade out, so that none of
    /// it shows around the popup in front, and they come back as that one leaves; the dimmer stays. A covered frame has no areas.
    /// </summary>
    public bool IsCovered { get; private set; }

    // The parts stay active, only faded out, so that what they show keeps up with the game while they are covered.
    public void Cover(bool covered)
    {
        if (covered == IsCovered || window is null)
            return;

        IsCovered = covered;
        StopCoverFades();
        foreach (var part in coverable)
            coverFades.Add(part.TweenOpacity(covered ? 0 : 1, CoverSeconds).RealTime());
    }

    // A popup that closed while covered opens whole the next time.
    protected override void OnDisable()
    {
        if (!IsCovered)
            return;

        IsCovered = false;
        StopCoverFades();
        foreach (var part in coverable)
            part.Opacity = 1;
    }

    private void StopCoverFades()
    {
        foreach (var fade in coverFades)
            fade.Kill();
        coverFades.Clear();
    }

    private void PadTitleToItsInk()
    {
        if (titleColumn is null)
            return;

        var (room, ink) = (Title.Node.Rect, Title.Ink);
        float left = ink.Width > 0 ? room.Min.X - ink.Min.X : 0, right = ink.Width > 0 ? ink.Max.X - room.Max.X : 0;
        var padding = new Insets(TitleInkInset + left, TitleTop, TitleInkInset + right, TitleBottom);
        if (padding == titleColumn.Padding)
            return;

        titleColumn.Padding = padding;
        titleColumn.Invalidate();
    }

    /// <summary>One line, which keeps its height when a long title is set smaller.</summary>
    private static QLocalizedLabel TitleText(string key, float width)
    {
        var title = Ui.Text(key, TextStyles.Title.On(Palette.Reward) with { Tracking = TitleTracking }).Within(width);
        title.Node.SizeDelta = new Vector2(0, title.MaxSize.Y);
        return title;
    }

    // A loop over the corners, not a query: a query over points is compiled where it is first run, which was the first frame of the
    // first popup that a banner kept clear of (4 ms of it).
    private Rect Spanning(params Node?[] parts)
    {
        LayoutGroup.Flush();
        if (window?.Parent is not { } holder || IsCovered)
            return default;

        // The window's own scale is left out: that is the popup's entrance or exit.
        var windowToWorld = Matrix3x2.CreateTranslation(window.LocalPosition) * holder.WorldMatrix;
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        bool any = false;
        foreach (var part in parts)
        {
            if (part is not { ActiveSelf: true })
                continue;

            var toWorld = ToWindow(part) * windowToWorld;
            var a = Vector2.Transform(part.Rect.Min, toWorld);
            var b = Vector2.Transform(part.Rect.Max, toWorld);
            min = Vector2.Min(Vector2.Min(min, a), b);
            max = Vector2.Max(Vector2.Max(max, a), b);
            any = true;
        }

        return any ? Rect.Spanning(min, max) : default;
    }

    private Matrix3x2 ToWindow(Node part)
    {
        var matrix = Matrix3x2.Identity;
        for (var node = part; node != window && node is not null; node = node.Parent)
            matrix *= node.LocalMatrix;
        return matrix;
    }

    protected override void Build()
    {
        var front = Window();
        coverable = [front, .. Overlay.Select(part => part.Node)];
        Node.Stretched().FadingWithPanel().Holding([Ui.Dimmer(), front, .. Overlay]);
    }

    private Node Window()
    {
        var card = Ui.Column(28, Content).Padded(CardPadding).Sized(ContentWidth + 2 * CardPadding, 0).On(PlateStyle.Card).Named("Card");
        titleColumn = Ui.Column(0, new Node("Least width").Sized(TitleMinWidth - 2 * TitleSides, 0), Title);
        titleBoard = titleColumn.On(PlateStyle.Glossy(Palette.Reward, TitleRadius)).Node.Named("Title board");
        PadTitleToItsInk();
        Title.onLocalize += PadTitleToItsInk;

        // The room the board takes in the window, which the board's part above the window's edge does not count in.
        var titleRoom = Ui.Column(0, titleBoard).Padded(new Insets(0, -TitleAboveWindow, 0, TitleToCard));

        // The header art comes first, to peek from behind the board.
        header = Header?.Floating().Pivoted(Anchor.Bottom).At(Anchor.Top, 0, 30).Node;
        INode[] parts = header is null ? [titleRoom, card] : [header, titleRoom, card];
        window = Ui.Column(0, parts).Padded(new Insets(Rim, 0, Rim, Rim + 22)).On(PlateStyle.Raised(Accent, 80)).At(0, -Lowered).Node.Named("Window");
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
