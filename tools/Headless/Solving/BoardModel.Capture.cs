/*
 * Turns a live level into plain arrays that refer to each other by index, so that moves can be
 * imagined without touching the game. The lists of bars, holes, keys and bar holes are gathered
 * first, and every reference is then looked up in them, so the arrays must keep the order of those
 * lists. Positions are taken relative to the level's node. The start state counts seconds, moves
 * and fallen bars from zero at the moment of capture.
 */
namespace Quabble.Headless;

// Taking the model from a real board, in whatever state play and boosters have left it.
public sealed partial class BoardModel
{
    /// <summary>
    /// Shorter than the game's own reach, so a plan counts on a key only when a bar comes clearly
    /// within it.
    /// </summary>
    public const float KeyReach = Key.Reach - Margin;
    /// <summary>
    /// A key already taken at capture gets this whole time from second 0, however far it has flown.
    /// </summary>
    public const float KeyFlightSeconds = 1.3f;

    public static BoardModel Of(Level level)
    {
        var origin = level.Node.Position;
        var bars = level.GetLiveBar();
        var holes = level.boardHoles;
        // Keys whose lock no longer holds are dropped. Their holes then find no match below and
        // get -1, which is NoKey.
        List<Key> keys = [.. level.keys.Where(key => key.locked is { IsLocking: true })];
        List<BarHole> barHoles = [.. bars.SelectMany(bar => bar.barHoles)];
        // Failed lookups give -1, which doubles as NoKey and Loose: a bar hole without an
        // anchoring screw searches the board holes for null and so ends up Loose.
        return new BoardModel
        {
            Bars = [.. bars.Select(bar => ModelOf(bar, [.. bar.barHoles.Select(hole => barHoles.IndexOf(hole))]))],
            BarHoles =
                [.. barHoles.Select(hole => (bars.IndexOf(hole.parentBar), hole.Node.LocalPosition * hole.parentBar.Node.WorldScale))],
            Keys = [.. keys.Select(key => key.Node.Position - origin)],
            Holes =
            [
                .. holes.Select(hole => new HoleModel(
                    hole.Node.Position - origin,
                    IsOffLimits(level, hole),
                    HasShutter: hole.Shutter.currentState != eShutterState.None,
                    hole.Ice.LayersLeft,
                    Key: keys.FindIndex(key => key.locked?.Node == hole.Node),
                    ScrewKey: keys.FindIndex(key => key.locked?.Node == hole.linkBolts?.Node))),
            ],
            Ropes =
            [
                .. from rope in level.ropes
                   where rope.Alive() is { IsTied: true } && rope.bar1!.IsActive()
                   select (bars.IndexOf(rope.bar1!), bars.IndexOf(rope.bar2!), rope.Length),
            ],
            Start = new BoardState
            {
                Bars = [.. bars.Select(bar => PoseOf(bar.rigid, origin))],
                Pins = [.. barHoles.Select(hole => Array.IndexOf(holes, hole.anchorBolts?.linkHole))],
                HasScrew = [.. holes.Select(hole => hole.linkBolts is not null)],
                ShutterClosed = [.. holes.Select(hole => hole.Shutter.IsLocking)],
                KeyArrives = [.. keys.Select(key => key.IsTaken ? KeyFlightSeconds : float.PositiveInfinity)],
            },
        };
    }

    /// <summary>Solutions do without the holes that a player pays for, or may not be given.</summary>
    public static bool IsOffLimits(Level level, HoleBoard hole) =>
        hole.IsLockReward() || level.LevelData.holes.Any(record => record.bonus && record.id == hole.ObjectId);

    /// <summary>
    /// Reach is the distance from the bar's origin to its farthest outline corner, which lets
    /// Touches dismiss distant bars cheaply. A bar without a bomb gets infinite fuses, which no
    /// count of moves or seconds can meet.
    /// </summary>
    private static BarModel ModelOf(Bar bar, int[] holes) => new(
        [.. bar.rigid.Native.FixtureList.Select(piece =>
            new BarPiece(piece.Shape, piece.Friction, piece.Restitution, piece.CollisionCategories, piece.CollidesWith))],
        Reach: bar.Collider.Outline!.Contours[0].Max(corner => corner.Length()) * bar.Node.WorldScale.X,
        holes,
        bar.barSide,
        FuseMoves: bar.Node.GetInChildren<ObstacleBombTurn>()?.Count ?? float.PositiveInfinity,
        FuseSeconds: bar.Node.GetInChildren<ObstacleBombTime>()?.Count ?? float.PositiveInfinity);

    /// <summary>
    /// Velocity and spin are kept so that a bar caught in mid-swing goes on swinging in the
    /// sandbox. The node's degrees become radians, so 90 is stored as about 1.57.
    /// </summary>
    private static BarPose PoseOf(RigidBody body, Vector2 origin) =>
        new(body.Node.Position - origin, float.DegreesToRadians(body.Node.Rotation), body.Velocity, body.Native.AngularVelocity,
            Gone: false);
}
