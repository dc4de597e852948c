namespace Quabble.UI;

/// <summary>A bubble that explains a tapped item. It closes on a second tap on the item, on a tap elsewhere and on a drag.</summary>
[Template("Tooltips/Tooltip_Info")]
public class Tooltip_Info : Component
{
    private const float DragToClose = 20;

    private readonly Label m_TxtContent = new Label(TextStyles.CardSmall).Within(520, lines: 4);
    private readonly Image tail = Ui.BubbleTail();
    private RoutineHandle? showing;

    public bool IsShown { get; private set; }

    /// <summary>The column of the bubble's content.</summary>
    protected Column m_Bubble { get; } = Ui.Column(20).Padded(36).On(PlateStyle.Bubble).With(new TapBlocker()).Named("Bubble");

    /// <summary>Shows the tooltip with its tail at a world position.</summary>
    /// <param name="board">The tapped item; taps on it are left to its owner.</param>
    public virtual void ShowTooltip(float x, float y, string content, Node? board)
    {
        if (!IsShown)
        {
            m_TxtContent.Text = content;
            m_TxtContent.SetActive(content.Length > 0);
        }

        ShowTooltip(x, y, board);
    }

    public virtual void ShowTooltip(float x, float y, Node? board)
    {
        if (IsShown)
        {
            HideTooltip();
            return;
        }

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
    /// The bubble stands centred on its tail, unless it would then stick out of the screen. It stands over the item, unless it would
    /// then cover a popup's title: then it hangs below the item.
    /// </summary>
    private void SetPosition(Vector2 point, Node? board)
    {
        LayoutGroup.Flush();
        Node.Position = point;
        float overhang = Math.Abs(Node.LocalPosition.X) + m_Bubble.Node.Width / 2 - TooltipsManager.Instance.GetLimitHozirontal();
        float pivot = overhang < 0 ? 0.5f : Node.LocalPosition.X < 0 ? 0.2f : 0.8f;
        m_Bubble.Pivoted(new Vector2(pivot, 0)).At(0, Ui.BubbleTailHeight);
        tail.Turned(0);
        if (board is null || !CoversATitle())
            return;

        Node.Position = new Vector2(point.X, board.ToWorld(new Vector2(0, board.Rect.Min.Y)).Y);
        m_Bubble.Pivoted(new Vector2(pivot, 1)).At(0, -Ui.BubbleTailHeight);
        tail.Turned(180);
    }

    // Measured at full size: the bubble is about to pop in from nothing.
    private bool CoversATitle()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = Vector2.One;
        var bubble = m_Bubble.Node;
        var area = Rect.Spanning(bubble.ToWorld(bubble.Rect.Min), bubble.ToWorld(bubble.Rect.Max));
        Node.LocalScale = scale;
        return Scene.FindAll<PopupFrame>().Any(frame => frame.Node.ActiveInHierarchy && frame.TitleArea.Overlaps(area));
    }
}
