/*
 * Opens and closes a shutter by tweening the width of its two doors.
 */
namespace Quabble.Gameplay;

/// <summary>Two striped doors in a steel frame.</summary>
public sealed class HoleLockShutterRenderer : Component
{
    private const float Opening = 32;
    private const float AjarScale = 0.14f;

    private readonly Image[] doors = [Door(), Door()];

    public void SetState(bool open)
    {
        foreach (var door in doors)
            door.TweenScale(new Vector2(open ? AjarScale : 1, 1), 0.22f).Ease(open ? Ease.OutQuad : Ease.OutBounce);
    }

    /// <summary>
    /// The parent scaled by -1 flips the second door, so its edge lands at 32 instead of -32.
    /// </summary>
    protected override void Build() => Node.Holding(
        doors[0],
        new Node("Mirror") { LocalScale = new Vector2(-1, 1) }.Holding(doors[1]),
        new Image("board/shutter_frame").At(0, -2));

    /// <summary>
    /// Pivoted on its outer edge, so narrowing to 0.14 leaves a strip at the side of the frame.
    /// </summary>
    private static Image Door() => new Image("board/shutter_door").Pivoted(Anchor.Left).At(-Opening, 0);
}
