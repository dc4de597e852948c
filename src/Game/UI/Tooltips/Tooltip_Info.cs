namespace Quabble.UI;

/// <summary>A bubble that explains a tapped item. It closes on a second tap on the item, on a tap elsewhere and on a drag.</summary>
[Template("Tooltips/Tooltip_Info")]
public class Tooltip_Info : Component
{
    private const float DragToClose = 20;

    private readonly Label m_TxtContent = new Label(TextStyles.CardSmall).Within(520, lines: 4);
    private readonly Image tail = Ui.BubbleTail();
    private RoutineHandle? showing;
    private IReadOnlyList<Node> keepClear = [];

    public bool IsShown { get; private set; }

    /// <summary>The column of the bubble's content.</summary>
    protected Column m_Bubble { get; } = Ui.Column(20).Padded(36).On(PlateStyle.Bubble).With(new TapBlocker()).Named("Bubble");

    /// <summary>Shows the tooltip with its tail at a world position.</summary>
    /// <param name="board">The tapped item; taps on it are left to its owner.</param>
    /// <param name="keepClear">What else on the popup the bubble must leave in sight; where it would cover one, it hangs below.</param>
    public virtual void ShowTooltip(float x, float y, string content, Node? board, IReadOnlyList<Node>? keepClear = null)
    {
        if (!IsShown)
        {
            m_TxtContent.Text = content;
            m_TxtContent.SetActive(content.Length > 0);
        }

        ShowTooltip(x, y, board, keepClear ?? []);
    }

    public virtual void ShowTooltip(float x, float y, Node? board) => ShowTooltip(x, y, board, []);

    /// <param name="keepClear">What else on the popup the bubble must leave in sight, as it does the popup's head.</param>
    protected void ShowTooltip(float x, float y, Node? board, IReadOnlyList<Node> keepClear)
    {
        if (IsShown)
        {
            HideTooltip();
            return;
        }

        this.keepClear = keepClear;
        IsShown = true;
        Node.KillTweens();
        Node.Scaled(0).SetActive(true);
        showing = StartRoutine(Show(new Vector2(x, y), board));
    }

    public virtual void HideTooltip()
    {
        IsShown = false;
        showing?.Stop();
        Node.TweenScale(0, 0.15f).Ease(Ease.InQuad).RealTime().OnComplete(() => Node.SetActive(false));
    }

    /// <summary>What a kind of tooltip stacks below the text.</summary>
    protected virtual INode[] Content() => [];

    protected sealed override void Build() =>
        Node.Hidden().Holding(m_Bubble.Holding([m_TxtContent.Hidden(), .. Content()]), tail);

    private Routine Show(Vector2 point, Node? board)
    {
        yield return Wait.Frame;
        SetPosition(point, board);
        Node.TweenScale(1, 0.25f).From(0).Ease(Ease.OutBack).RealTime();

        var pressedAt = Pointer.Pixel;
        while (true)
        {
            yield return Wait.Frame;
            if (Pointer.WentDown)
                pressedAt = Pointer.Pixel;

            var pressed = Screen.ToWorld(pressedAt);
            bool outside = Pointer.WentDown && !m_Bubble.Node.Contains(pressed) && board?.Contains(pressed) != true;
            if (outside || (Pointer.IsDown && Vector2.Distance(Pointer.Pixel, pressedAt) > DragToClose))
                HideTooltip();
        }
    }

    /// <summary>
    /// The bubble stands over its tail, centred unless it would then stick out of the screen. Where it would cover the head of the
    /// popup below (its title, the picture over it or its close button), or what the caller asked it to keep clear, it hangs under
    /// the tapped item instead.
    /// </summary>
    private void SetPosition(Vector2 point, Node? board)
    {
        LayoutGroup.Flush();
        Place(point, below: false);
        if (board is null || !(CoversAPopupsHead() || CoversWhatItKeepsClear()))
            return;

        var foot = board.ToWorld(new Vector2((board.Rect.Min.X + board.Rect.Max.X) / 2, board.Rect.Min.Y));
        Place(new Vector2(point.X, foot.Y), below: true);
    }

    private void Place(Vector2 point, bool below)
    {
        Node.Position = point;
        float overhang = Math.Abs(Node.LocalPosition.X) + m_Bubble.Node.Width / 2 - TooltipsManager.Instance.GetLimitHozirontal();
        float pivot = overhang < 0 ? 0.5f : Node.LocalPosition.X < 0 ? 0.2f : 0.8f;
        m_Bubble.Pivoted(new Vector2(pivot, below ? 1 : 0)).At(0, below ? -Ui.BubbleTailHeight : Ui.BubbleTailHeight);
        tail.Node.LocalScale = new Vector2(1, below ? -1 : 1);
        LayoutGroup.Flush();
    }

    /// <summary>The bubble, in world space, at its full size.</summary>
    public Rect BubbleArea
    {
        get
        {
            var bubble = m_Bubble.Node;
            var toWorld = bubble.LocalMatrix * Matrix3x2.CreateTranslation(Node.LocalPosition) * (Node.Parent?.WorldMatrix ?? Matrix3x2.Identity);
            return Rect.Spanning(Vector2.Transform(bubble.Rect.Min, toWorld), Vector2.Transform(bubble.Rect.Max, toWorld));
        }
    }

    private bool CoversWhatItKeepsClear()
    {
        var bubble = BubbleArea;
        return keepClear.Any(part => part.ActiveInHierarchy && bubble.Overlaps(Rect.Spanning(part.ToWorld(part.Rect.Min), part.ToWorld(part.Rect.Max))));
    }

    private bool CoversAPopupsHead()
    {
        var bubble = BubbleArea;
        return Scene.FindAll<PopupFrame>().Any(frame => frame.HeadArea is { Size.X: > 0 } head && bubble.Overlaps(head));
    }
}
