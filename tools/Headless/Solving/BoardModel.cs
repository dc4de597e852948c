using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Quabble.Headless;

/// <summary>What never changes about a board, and the game's rules for it, for trying moves away from the real one.</summary>
public sealed partial class BoardModel
{
    public const int NoKey = -1;

    /// <summary>A plan keeps this much clear of the rules' limits, since the real board never swings quite like the imagined one.</summary>
    private const float Margin = 0.06f;

    private const float LinedUpWithin = 0.04f;

    private readonly CircleShape probe = new(1, 0);

    public required BarModel[] Bars { get; init; }

    public required HoleModel[] Holes { get; init; }

    /// <summary>Every bar's holes, in the bar's own space.</summary>
    public required (int Bar, Vector2 Spot)[] BarHoles { get; init; }

    public required Vector2[] Keys { get; init; }

    public required (int First, int Second, float Length)[] Ropes { get; init; }

    public required BoardState Start { get; init; }

    public int HoleAt(Vector2 spot) => Array.FindIndex(Holes, hole => Vector2.Distance(hole.Position, spot) < 0.1f);

    public int PinsOf(BoardState state, int bar)
    {
        int pins = 0;
        foreach (int index in Bars[bar].Holes)
            pins += state.Pins[index] == BoardState.Loose ? 0 : 1;
        return pins;
    }

    public bool CanLift(BoardState state, int hole) => state.HasScrew[hole] && HasArrived(state, Holes[hole].ScrewKey);

    public bool Accepts(BoardState state, int hole) =>
        !state.HasScrew[hole] && !state.ShutterClosed[hole] && IsUnlocked(state, hole) && IsVisible(state, hole);

    public bool IsUnlocked(BoardState state, int hole) =>
        !Holes[hole].IsOffLimits && state.Fallen >= Holes[hole].Ice && HasArrived(state, Holes[hole].Key);

    /// <summary>Whether every bar over a hole has a hole of its own there.</summary>
    public bool IsVisible(BoardState state, int hole)
    {
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            if (Touches(state, bar, Holes[hole].Position, HoleBoard.Radius + Margin) && BarHoleOver(state, bar, hole) < 0)
                return false;
        }

        return true;
    }

    /// <summary>Whether a bar that stands on a screw below is leaving a hole, so that a new screw might catch it or might not.</summary>
    public bool IsTippingOver(BoardState state, int hole) => BarHoles.Any(barHole => state.Bars[barHole.Bar] is { Gone: false } pose
        && Vector2.Distance(pose.ToWorld(barHole.Spot), Holes[hole].Position) < HoleBoard.Radius
        && pose.Position.Y < Holes[hole].Position.Y && Math.Abs(pose.Spin) > 0 && PinsOf(state, barHole.Bar) < 2);

    /// <summary>The hole of a bar that lines up with a board hole, or -1.</summary>
    public int BarHoleOver(BoardState state, int bar, int hole)
    {
        if (state.Bars[bar].Gone)
            return -1;

        foreach (int index in Bars[bar].Holes)
        {
            if (Vector2.Distance(state.Bars[bar].ToWorld(BarHoles[index].Spot), Holes[hole].Position) < LinedUpWithin)
                return index;
        }

        return -1;
    }

    public bool Touches(BoardState state, int bar, Vector2 center, float radius)
    {
        var pose = state.Bars[bar];
        if (pose.Gone || Vector2.Distance(pose.Position, center) > Bars[bar].Reach + radius)
            return false;

        probe.Radius = radius;
        var (barPose, probePose) = (new Transform(pose.Position.ToAether(), pose.Angle), new Transform(center.ToAether(), 0));
        foreach (var piece in Bars[bar].Pieces)
        {
            if (ShapeOverlap.Test(piece.Shape, ref barPose, probe, ref probePose))
                return true;
        }

        return false;
    }

    public bool HasBlownUp(BoardState state) =>
        Bars.Where((bar, index) => !state.Bars[index].Gone && (state.Moves >= bar.FuseMoves || state.Seconds >= bar.FuseSeconds)).Any();

    private static bool HasArrived(BoardState state, int key) => key == NoKey || state.Seconds >= state.KeyArrives[key];
}

/// <summary>A bar's body and its bomb's fuse, if it carries one.</summary>
/// <param name="Holes">Its entries in <see cref="BoardModel.BarHoles"/>.</param>
public sealed record BarModel(BarPiece[] Pieces, float Reach, int[] Holes, eBarSide Side, float FuseMoves, float FuseSeconds)
{
    public bool HasBomb => float.IsFinite(FuseMoves) || float.IsFinite(FuseSeconds);
}

/// <summary>A convex part of a bar's collider.</summary>
public sealed record BarPiece(Shape Shape, float Friction, float Restitution, Category CollisionCategories, Category CollidesWith);

/// <summary>A board hole, and what keeps a screw from entering or leaving it.</summary>
public sealed record HoleModel(Vector2 Position, bool IsOffLimits, bool HasShutter, int Ice, int Key, int ScrewKey);
