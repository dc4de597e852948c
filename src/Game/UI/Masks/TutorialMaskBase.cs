namespace Quabble.UI;

/// <summary>A dimmer that blocks every tap but those on one invisible button, with an instruction and a pointing hand beside it.</summary>
public abstract class TutorialMaskBase<T> : sSingleton<T> where T : TutorialMaskBase<T>
{
    private const float InstructionDistance = 420;
    private const float InstructionGap = 14;

    // How many times wider than tall a target is for the hand to point at it from the side, and how far in from its end it points.
    private const float WideTarget = 2.5f;
    private const float SideInset = 24;

    // The hand points up and to the left; turned this far, it points left along the button.
    private const float SideTurn = 45;

    // A share of the button's height that the hand points above its middle, which keeps it off an instruction just below.
    private const float SideLift = 0.2f;

    // Turned this far, the hand points down and to the left, its wrist up and to the right.
    private const float DownTurn = 120;

    // Where the hand turned down stands on a tile, in shares of its size from its middle: its finger comes to the right of the picture,
    // above the figure and the button under it.
    private static readonly Vector2 BesidePicture = new(0.2f, 0);

    private readonly QLocalizedLabel txtContent = Ui.Text("", TextStyles.Card).Within(820, lines: 3);
    private readonly Column instruction = Ui.Column(0).Padded(Insets.Symmetric(48, 32)).On(PlateStyle.Bubble);
    private readonly QButton invisibleBtn = new QButton().With(new QButtonFeedback()).Named("TutorialTarget");
    private readonly Node pointer = new("Pointer");
    private Action? onClick;

    public bool IsHighlighting => groupTutorial.ActiveSelf;

    protected Node groupTutorial { get; } = Ui.Layer("Tutorial").Hidden();

    protected Fill Dimmer { get; } = Ui.Dimmer();

    public void SetContent(string text)
    {
        (txtContent.LocalizationKey, txtContent.Text) = ("", text);
        instruction.SetActive(text.Length > 0);
    }

    public void SetContentLocalize(string key)
    {
        txtContent.SetKey(key);
        instruction.SetActive(true);
    }

    /// <summary>
    /// Moves the instruction from beside the target to the room below the lowest thing that must stay in sight, above the banner:
    /// beside the target it would cover the neighbouring rows of a window that fills the screen. Where that room is too small it
    /// goes just below the thing.
    /// </summary>
    public void SetContentBelow(Node lowest)
    {
        LayoutGroup.Flush();
        var parent = instruction.Node.Parent!;
        var rect = lowest.Rect;
        float top = parent.ToLocal(lowest.ToWorld(new Vector2(rect.Center.X, rect.Min.Y))).Y - InstructionGap;
        float floor = parent.Rect.Min.Y + (AdManager.IsBannerShowing ? AdManager.GetBannerHeight() : 0) + InstructionGap;
        float half = instruction.Node.Height / 2;
        instruction.At(0, top - floor >= 2 * half ? (top + floor) / 2 : top - half);
    }

    /// <summary>
    /// Points down at the target's picture from above its upper right corner: for a tile whose figure and button stand at its foot, which
    /// a hand from below would cover. The next highlight points as it usually does.
    /// </summary>
    public void PointFromAboveRight()
    {
        pointer.LocalScale = Vector2.One;
        pointer.LocalRotation = DownTurn;
        pointer.LocalPosition = invisibleBtn.Node.Size * BesidePicture;
    }

    public virtual void UnHighLight() => groupTutorial.SetActive(false);

    /// <summary>Closes the mask and runs the tutorial's next step, once.</summary>
    public virtual void OnClick()
    {
        UnHighLight();
        OneShot.Invoke(ref onClick);
    }

    protected override void Build()
    {
        // The button lies above even a lifted element, whose own button must not get the tap as well.
        invisibleBtn.DrawnAt(DrawOrders.TutorialHighlight + 1)
            .Holding(pointer.Holding(Ui.Hand().At(20, -20).Bobbing(height: -26, seconds: 0.45f))).onClick += OnClick;
        invisibleBtn.clickDelay = 0;
        Node.Stretched().DrawnAt(DrawOrders.TutorialMask).Add(groupTutorial)
            .Holding(Dimmer, instruction.Holding(txtContent).Hidden(), invisibleBtn);
    }

    /// <summary>Shows the mask with its button centred on a world position.</summary>
    protected void Open(Vector2 center, Vector2 size, Action? nextStep)
    {
        onClick = nextStep;
        groupTutorial.SetActive(true);
        groupTutorial.TweenOpacity(1, 0.2f).From(0).RealTime();
        invisibleBtn.Node.Size = size;
        invisibleBtn.Node.Position = center;

        float y = invisibleBtn.Node.LocalPosition.Y;
        instruction.At(0, y < 0 ? y + InstructionDistance : y - InstructionDistance);

        // A wide button comes from the side, its fingertip on the button's right end, so that it covers neither the button's words
        // nor what stands above and below it. Elsewhere, in the lower half the hand comes from above, its fingertip on the target's top
        // edge, so that the target shows whole and the hand keeps clear of the foot of the screen; else it comes from below.
        bool fromTheSide = size.X >= WideTarget * size.Y;
        bool fromAbove = y < 0 && !fromTheSide;
        pointer.LocalScale = new Vector2(1, fromAbove ? -1 : 1);
        pointer.LocalRotation = fromTheSide ? SideTurn : 0;
        pointer.LocalPosition = fromTheSide ? new Vector2(size.X / 2 - SideInset, size.Y * SideLift) : new Vector2(0, fromAbove ? size.Y * 0.3f : 0);
    }
}
