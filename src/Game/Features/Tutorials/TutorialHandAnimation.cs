using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// A hand that taps its node's position again and again, with a ripple at every touch. It comes from whichever side leaves in sight
/// what the player must see, the spot it points at included.
/// </summary>
public sealed class TutorialHandAnimation : Component
{
    private const string Tap = "Tap";

    // The fingertip rests a little below and to the right of the spot, and draws back 50 px and grows by a tenth between taps.
    private const float TipX = 10;
    private const float TipY = -14;
    private const float DrawBack = 50;
    private const float Grown = 1.1f;

    // The sides the hand may come from, as the directions its wrist points: the right hand's own way first.
    private static readonly Vector2[] Sides = [new(1, -1), new(-1, -1), new(1, 1), new(-1, 1)];

    private readonly Node lean = new("Lean");
    private readonly Image hand = Ui.Hand();

    public event Action? onHandDown;

    public void OnHandDown() => onHandDown?.Invoke();

    /// <summary>
    /// Points at a spot, in world space, with the fingertip a distance off it, from the first side on which the hand covers none of
    /// the areas to keep in sight and stays within the room; else from the side on which it covers least.
    /// </summary>
    public void Point(Vector2 spot, float standOff, IReadOnlyList<Rect> keepInSight, Rect room)
    {
        Node.Position = spot;
        Lean(Sides.OrderBy(side => Cost(side, standOff, keepInSight, room)).First(), standOff);
    }

    // The world area that the hand takes in any moment of its tap.
    private Rect Footprint()
    {
        LayoutGroup.Flush();
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(hand.Node.LocalRotation));
        var toWorld = lean.WorldMatrix;
        var corners = new[] { 0f, -DrawBack }.SelectMany(drawn =>
        {
            var place = Matrix3x2.CreateScale(Grown) * turn * Matrix3x2.CreateTranslation(TipX, TipY + drawn) * toWorld;
            var rect = hand.Node.Rect;
            return new[] { rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y) }
                .Select(corner => Vector2.Transform(corner, place));
        }).ToArray();
        return Rect.Spanning(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    protected override void Build()
    {
        var ripple = Ui.Picture("board/screw_ring", 150);
        var animator = new Animator { PlayOnEnable = Tap };
        Node.With(animator).Holding(ripple, lean.Holding(hand.At(TipX, TipY)));
        animator.Add(Tap, 1.1f).Looping()
            .MoveY(hand, (0, TipY - DrawBack), (0.35f, TipY), (0.55f, TipY), (1.1f, TipY - DrawBack))
            .Scale(hand, (0, Grown), (0.35f, 0.92f), (0.55f, 0.92f), (1.1f, Grown))
            .Scale(ripple, (0.35f, 0.6f), (1, 1.4f, Ease.OutQuad)).Fade(ripple, (0.3f, 0), (0.36f, 1), (1, 0))
            .Event(0.35f, "Down", OnHandDown);
    }

    // The lean mirrors the right hand that points up and to the left, and moves it off the spot along its wrist.
    private void Lean(Vector2 side, float standOff)
    {
        var mirror = new Vector2(side.X, -side.Y);
        float offPixels = standOff / Math.Max(Node.WorldScale.X, 1e-6f) / MathF.Sqrt(2);
        lean.LocalScale = mirror;
        lean.LocalPosition = side * offPixels;
    }

    private float Cost(Vector2 side, float standOff, IReadOnlyList<Rect> keepInSight, Rect room)
    {
        Lean(side, standOff);
        var footprint = Footprint();
        float covered = keepInSight.Sum(area => Overlap(footprint, area));
        float outside = footprint.Width * footprint.Height - Overlap(footprint, room);

        // Any cover at all outweighs the order of preference, which only breaks ties.
        return covered * 1000 + outside + Array.IndexOf(Sides, side) * 1e-3f;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}
