/*
 * Builds a screw's picture from nested nodes, along with the clips that move them. The outer node
 * carries the rise, scale and sideways shake, while the inner one turns the head alone, so the
 * shank does not spin. Bolts picks clips by name through Play and sets the head's look through
 * Dress.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>What is seen of a screw, in canvas pixels: a head that turns as it rises on its thread, over a shadow.</summary>
public sealed class ScrewModel : Component
{
    public const string Out = "Out";
    public const string In = "In";
    public const string InBlock = "InBlock";
    public const string Unscrew = "Unscrew";
    /// <summary>
    /// Sets both the clip's length and the wait in Bolts.corouUnscrew before the screw is hidden,
    /// so the two stay equal.
    /// </summary>
    public const float UnscrewSeconds = 1;

    private const string Seated = "Seated";
    private const float HeadSize = 76;
    /// <summary>How far a lifted screw rises, in the model's pixels.</summary>
    public const float Lift = 56;
    private const float LiftedScale = 1.14f;

    /// <summary>
    /// Unscrew ends with the screw raised by 56 × 1.3 = 72.8 pixels; playing Seated on enable puts
    /// it back down when the screw is activated again.
    /// </summary>
    private readonly Animator animator = new() { PlayOnEnable = Seated };
    private readonly Image head = new Image().Sized(HeadSize);

    /// <summary>The ring that marks the screw as a target for the screwdriver.</summary>
    public Image Highlight { get; } = new Image("board/screw_ring").Pulsing(1.12f, 0.45f).Hidden();

    public void Play(string clip) => animator.Play(clip);

    /// <summary>
    /// The skin's angle is set on the head and the clips rotate its parent, so the two add up and
    /// no clip overwrites the skin's angle.
    /// </summary>
    public void Dress(ScrewItemConfig skin) => head.Turned(skin.screwInitAngle).Sprite = skin.headImg;

    protected override void Build()
    {
        var turn = new Node("Turn").Holding(head);
        var shank = new Image("board/screw_shank").Sized(34, 64).Pivoted(Anchor.Top).Hidden();
        var screw = new Node("Screw").Holding(shank, turn);
        Node.With(animator).Holding(Highlight, new Image("board/shadow").At(0, -7), screw);

        animator.Add(Seated, 0.01f).MoveY(screw, (0, 0)).Scale(screw, (0, 1)).Rotate(turn, (0, 0)).Show(shank, (0, false));
        Rise(Out, 0.24f, Lift, turns: 1);
        Rise(Unscrew, UnscrewSeconds, Lift * 1.3f, turns: 4);
        Sink(In, 0.2f);
        // The last key returns to 0, so the blocked shake leaves no sideways offset.
        Sink(InBlock, 0.3f).MoveX(screw, (0, 0), (0.05f, 9), (0.12f, -9), (0.19f, 5), (0.3f, 0));

        void Rise(string name, float seconds, float height, int turns) => animator.Add(name, seconds)
            .MoveY(screw, (0, 0), (seconds, height, Ease.OutQuad)).Scale(screw, (0, 1), (seconds, LiftedScale, Ease.OutQuad))
            .Rotate(turn, (0, 0), (seconds, 360 * turns, Ease.OutQuad))
            .ScaleY(shank, (0, 0.3f), (seconds, 1, Ease.OutQuad)).Show(shank, (0, true));

        // Starts from the pose in which Out ends, so that a lifted screw goes down without a jump.
        KeyframeClip Sink(string name, float seconds) => animator.Add(name, seconds)
            .MoveY(screw, (0, Lift), (seconds, 0)).Scale(screw, (0, LiftedScale), (seconds, 1))
            .Rotate(turn, (0, 360), (seconds, 0))
            .ScaleY(shank, (0, 1), (seconds, 0.3f)).Show(shank, (0, true), (seconds, false));
    }
}
