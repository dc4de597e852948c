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
    private Level? _level;
    private int step = 1;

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

    protected override void Build() => Node.Stretched().Add(groupTutorial).Holding(
        Ui.Column(0, instruction).Padded(Insets.Symmetric(56, 34)).On(PlateStyle.Bubble).At(Anchor.Top, 0, -310).Pulsing(1.03f),
        hand);

    // The step can be won, or left, without the taught move ever being made.
    protected override void Update()
    {
        if (showTutorial && (_level.Alive() is null || GameplayController.gInstance is { IsWin: true }))
            End();
        else if (showTutorial && step == 2)
            SayForHole();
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
        hand.SetActive(target is not null);
        hand.Node.Position = target?.Node.Position ?? Vector2.Zero;
    }

    private void End()
    {
        GameLogicController.Instance.onSelectBoltsId -= OnSelectBoltsId;
        GameLogicController.Instance.onSelectHoleId -= OnSelectHoleId;
        groupTutorial.SetActive(false);
    }
}
