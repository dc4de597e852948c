using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The very first lesson: a hand points at a screw, and then at the hole to move it to.</summary>
public sealed class TutorialController : sSingleton<TutorialController>
{
    /// <summary>The ids that the first level's design gives the taught screw and hole.</summary>
    public const string boltsId = "5";
    public const string holeId = "2";

    private readonly Node groupTutorial = Ui.Layer("FirstLesson").Hidden();
    private readonly TutorialHandAnimation hand = new();
    private readonly QLocalizedLabel instruction = Ui.Text("", TextStyles.CardHeading).Within(820, lines: 2);
    private readonly Node bubble;
    private Level? _level;
    private BoardObject? pointedAt;
    private Bolts? liftedWhenPointed;
    private int step = 1;

    public TutorialController() =>
        bubble = Ui.Column(0, instruction).Padded(Insets.Symmetric(56, 34)).On(PlateStyle.Bubble).At(Anchor.Top, 0, -310).Pulsing(1.03f).Node;

    public bool showTutorial => groupTutorial.ActiveSelf;

    public void ShowTutorial(Level level)
    {
        End();
        (_level, step) = (level, 1);
        GameLogicController.Instance.onSelectBoltsId += OnSelectBoltsId;
        GameLogicController.Instance.onSelectHoleId += OnSelectHoleId;
        groupTutorial.SetActive(true);
        PointAt(level.GetObject<Bolts>(boltsId), "Tutorial.TapScrew");
    }

    protected override void Build() => Node.Stretched().Add(groupTutorial).Holding(bubble, hand);

    // The step can be won, or left, without the taught move ever being made.
    protected override void Update()
    {
        if (showTutorial && (_level.Alive() is null || GameplayController.gInstance is { IsWin: true }))
            End();
        else if (showTutorial && step == 2)
            SayForHole();

        // A screw lifted or put down changes what the hand must leave in sight.
        if (showTutorial && GameLogicController.Instance.selectingBolts != liftedWhenPointed)
            Aim();
    }

    private void OnSelectBoltsId(string id)
    {
        Log.Info("OnSelectBoltsId: " + id);
        if (step == 1 && id != boltsId)
            return;

        step = 2;
        PointAt(_level?.GetObject<HoleBoard>(holeId), "Tutorial.TapHole");
    }

    // A screw sent to another hole leaves the hand on the taught one; so does a screw put back.
    private void OnSelectHoleId(string id)
    {
        Log.Info("OnSelectHoleId: " + id);
        if (step == 2 && id == holeId)
            End();
    }

    /// <summary>While the hand points at the hole, the text says whether a screw is up to go there, or one must be lifted first.</summary>
    private void SayForHole()
    {
        string key = GameLogicController.Instance.selectingBolts is null ? "Tutorial.LiftThenTapHole" : "Tutorial.TapHole";
        if (instruction.LocalizationKey != key)
            instruction.SetKey(key);
    }

    private void PointAt(BoardObject? target, string instructionKey)
    {
        instruction.SetKey(instructionKey);
        pointedAt = target;
        Aim();
    }

    // The fingertip rests at the edge of what it points at, and the hand comes from the side that leaves the lifted screw and the
    // instruction in sight.
    private void Aim()
    {
        liftedWhenPointed = GameLogicController.Instance.selectingBolts;
        hand.SetActive(pointedAt.Alive() is not null);
        if (pointedAt.Alive() is not { } target)
            return;

        // The spot itself is kept in sight by the stand-off.
        var seen = Seen(target.Node);
        List<Rect> keep = [Seen(bubble)];
        if (liftedWhenPointed.Alive() is { } lifted && lifted != target)
            keep.Add(Raised(lifted));

        hand.Point(target.Node.Position, Math.Min(seen.Width, seen.Height) * 0.45f, keep, Seen(groupTutorial, graphicsOnly: false));
    }

    // The screw may still be rising: it is kept in sight from where it stands to where it comes to rest.
    private static Rect Raised(Bolts screw)
    {
        var seen = Seen(screw.Node);
        float rise = ScrewModel.Lift * (screw.Node.GetInChildren<ScrewModel>()?.Node.WorldScale.Y ?? 0);
        return new Rect(seen.Min, seen.Size + new Vector2(0, rise));
    }

    /// <summary>The world area that an object's pictures take, as they stand.</summary>
    public static Rect Seen(Node node, bool graphicsOnly = true)
    {
        LayoutGroup.Flush();
        var corners = node.SelfAndDescendants().Where(part => !graphicsOnly || part.Get<Graphic>() is not null).SelectMany(part =>
        {
            var rect = part.Rect;
            return new[] { rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y) }
                .Select(part.ToWorld);
        }).ToArray();
        return corners.Length == 0 ? Rect.Around(node.Position, Vector2.Zero)
            : Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private void End()
    {
        GameLogicController.Instance.onSelectBoltsId -= OnSelectBoltsId;
        GameLogicController.Instance.onSelectHoleId -= OnSelectHoleId;
        groupTutorial.SetActive(false);
    }
}
