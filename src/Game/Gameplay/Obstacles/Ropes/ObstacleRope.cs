using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>
/// A rope between the middles of two bars: neither can fall further than its length while the other is held. It is one joint, drawn
/// with its slack as a sag, because a chain of light links would stretch and jitter under a bar.
/// </summary>
public sealed class ObstacleRope(float shortestLength) : Graphic
{
    private const int Segments = 5;
    private const float TwistLength = 0.2f;

    private static readonly Sprite Twist = Sprite.Load("board/rope_twist");
    private static readonly Sprite Knot = Sprite.Load("board/rope_knot");

    private readonly RopeChild[] segments = [.. Enumerable.Range(0, Segments).Select(_ => new RopeChild())];
    private TetherJoint? joint;

    public Bar? bar1 { get; private set; }

    public Bar? bar2 { get; private set; }

    public float Length { get; private set; }

    public bool IsTied => bar1 is not null && bar2?.IsActive() == true;

    [Template("GameplayItems/Rope1")]
    public static ObstacleRope Short() => new(2.5f);

    [Template("GameplayItems/Rope2")]
    public static ObstacleRope Medium() => new(4);

    [Template("GameplayItems/Rope3")]
    public static ObstacleRope Long() => new(6);

    public void InitRope(Bar first, Bar second)
    {
        (bar1, bar2) = (first, second);
        Length = Math.Max(shortestLength, Vector2.Distance(first.Node.Position, second.Node.Position));
        Node.SetParent(first.Node);
        Node.WorldScale = Vector2.One;
        first.Node.With(joint = new TetherJoint(Length) { ConnectedBody = second.rigid });
        Delay.Seconds(0.1f, ShowRender);
    }

    public void ShowRender() => Node.Opacity = 1;

    public void DestroyRope()
    {
        if (joint is null)
            return;

        joint.RemoveFromNode();
        joint = null;
        SoundController.gInstance?.PlaySoundFx(AudioClip.Load("sfx/rope_cut"));
        Node.Destroy();
    }

    protected override void Build() => Node.DrawnAt(DrawOrders.Obstacles).Faded(0).Holding(segments);

    protected override void FixedUpdate()
    {
        for (int i = 0; i < Segments && IsTied; i++)
            segments[i].Node.LocalPosition = PointAt((i + 0.5f) / Segments);
    }

    protected override void Draw(Painter painter)
    {
        if (!IsTied)
            return;

        // Each twist lies one twist's length after the last, however steeply the rope hangs there.
        for (float along = 0; along < 1;)
        {
            var point = PointAt(along);
            var slope = (PointAt(along + 0.01f) - point) * 100;
            Stamp(painter, Twist, point, slope.Angle());
            along += TwistLength / Math.Max(slope.Length(), Length / 3);
        }

        Stamp(painter, Knot, PointAt(0), -Node.Rotation);
        Stamp(painter, Knot, PointAt(1), -Node.Rotation);
    }

    private static void Stamp(Painter painter, Sprite sprite, Vector2 point, float degrees)
    {
        var half = sprite.Size / Screen.PixelsPerUnit / 2;
        painter.Canvas.Save();
        painter.Canvas.Translate(point.X, -point.Y);
        painter.Canvas.RotateDegrees(-degrees);
        painter.DrawSprite(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y));
        painter.Canvas.Restore();
    }

    /// <summary>A point of the hanging rope, in this node's space.</summary>
    private Vector2 PointAt(float along)
    {
        var (from, to) = (Node.Position, bar2?.Node.Position ?? Node.Position);
        float sag = 0.43f * MathF.Sqrt(Math.Max(Length * Length - Vector2.DistanceSquared(from, to), 0));
        return Node.ToLocal(Vector2.Lerp(from, to, along) - Vector2.UnitY * (4 * sag * along * (1 - along)));
    }
}
