namespace Quabble.Shell;

/// <summary>Types an ending, such as a row of dots, after a fixed beginning on its node's label, over and over.</summary>
public sealed class AnimateText : Component
{
    private const float StepSeconds = 0.2f;

    private RoutineHandle? running;

    public string prefix { get; set; } = "";

    public string textToAnimate { get; set; } = "...";

    protected override void OnEnable() => running = StartRoutine(Animate(Node.Require<Label>()));

    protected override void OnDisable() => running?.Stop();

    private Routine Animate(Label label)
    {
        for (int step = 0; ; step++)
        {
            label.Text = prefix + textToAnimate[..(step % Math.Max(textToAnimate.Length, 1))];
            yield return Wait.RealSeconds(StepSeconds);
        }
    }
}
