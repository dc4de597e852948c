using Quabble.UI;

namespace Quabble.Features;

/// <summary>A hand that taps its node's position again and again, with a ripple at every touch.</summary>
public sealed class TutorialHandAnimation : Component
{
    private const string Tap = "Tap";

    public event Action? onHandDown;

    public void OnHandDown() => onHandDown?.Invoke();

    protected override void Build()
    {
        var (ripple, hand) = (Ui.Picture("board/screw_ring", 150), Ui.Hand());
        var animator = new Animator { PlayOnEnable = Tap };
        Node.With(animator).Holding(ripple, hand.At(10, -14));
        animator.Add(Tap, 1.1f).Looping()
            .MoveY(hand, (0, -50), (0.35f, 0), (0.55f, 0), (1.1f, -50)).Scale(hand, (0, 1.1f), (0.35f, 0.92f), (0.55f, 0.92f), (1.1f, 1.1f))
            .Scale(ripple, (0.35f, 0.6f), (1, 1.4f, Ease.OutQuad)).Fade(ripple, (0.3f, 0), (0.36f, 1), (1, 0))
            .Event(0.35f, "Down", OnHandDown);
    }
}
