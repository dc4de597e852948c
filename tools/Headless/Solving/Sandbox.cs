/*
 * Plays a move forward on a copy of a board state. Play waits until the move is allowed, lifts the
 * screw, simulates its flight, lands it and simulates the rest of the time, while Wait only lets
 * time pass. The constructor builds a world from the state, and Run writes poses, key times and
 * falls back into that same object. Callers must therefore copy the state first, and need a new
 * Sandbox once pins have changed.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quabble.Headless;

/// <summary>
/// A throwaway physics world in which one imagined move plays out. Only bars on fewer than two screws are simulated; the rest is scenery,
/// which makes it many times faster than the real board.
/// </summary>
public sealed class Sandbox
{
    /// <summary>How often a waiting player looks at the board again.</summary>
    public const float Glance = 0.2f;

    /// <summary>How long a player waits for a swinging bar to clear the hole they want.</summary>
    private const float Patience = 2;

    private const float ScreenBottom = -Screen.Height / 2 / Screen.PixelsPerUnit;

    private readonly BoardModel board;
    private readonly BoardState state;
    private readonly World world = new(Physics.Gravity.ToAether());
    private readonly Body?[] bodies;
    /// <summary>
    /// Indices of the bars simulated as dynamic bodies. Bars that fall are taken out, and Run stops
    /// stepping once it is empty.
    /// </summary>
    private readonly List<int> moving = [];

    private Sandbox(BoardModel board, BoardState state)
    {
        (this.board, this.state, bodies) = (board, state, new Body?[board.Bars.Length]);
        moving.AddRange(Enumerable.Range(0, bodies.Length).Where(bar => !state.Bars[bar].Gone && board.PinsOf(state, bar) < 2));
        if (moving.Count == 0)
            return;

        // A resting bar matters only if it shares the layers of a moving one or hangs on a rope.
        // Moving bars always pass this test themselves, so their bodies can be relied on later.
        var layers = moving.Aggregate(Category.None, (all, bar) => all | board.Bars[bar].Pieces[0].CollisionCategories);
        for (int bar = 0; bar < bodies.Length; bar++)
        {
            bool tied = board.Ropes.Any(rope => rope.First == bar || rope.Second == bar);
            if (!state.Bars[bar].Gone && (tied || layers.HasFlag(board.Bars[bar].Pieces[0].CollisionCategories)))
                AddBar(bar);
        }

        // Bars come before screws and ropes, because the joints need their bodies to exist.
        AddScrews();
        foreach (var (first, second, length) in board.Ropes)
        {
            if (bodies[first] is { } one && bodies[second] is { } other)
                world.Add(new RopeJoint(one, other, default, default) { MaxLength = length, CollideConnected = true });
        }
    }

    /// <summary>The board some seconds after a move. Null if the move cannot be made, lands in a bar, or lets a bomb go off.</summary>
    public static BoardState? Play(BoardModel board, BoardState before, int from, int to, float seconds)
    {
        // A spot without a hole arrives here as -1 from HoleAt.
        if (from < 0 || to < 0 || !before.HasScrew[from])
            return null;

        for (float waited = 0; !board.CanLift(before, from) || !board.Accepts(before, to); waited += Glance)
        {
            // Gives up at once on what waiting cannot cure: screws and shutters change only with a
            // move. This also turns down a move from a hole to itself.
            if (waited > Patience || before.HasScrew[to] || before.ShutterClosed[to] || board.IsTippingOver(before, to))
                return null;
            before = Wait(board, before, Glance);
        }

        // Needed again because the loop body, with its own check, is skipped when the move is
        // allowed at once.
        if (board.IsTippingOver(before, to))
            return null;

        var state = before.Copy();
        state.Moves++;
        state.HasScrew[from] = false;
        // One screw may hold several bars, so every bar hole pinned to it comes loose.
        state.Pins.AsSpan().Replace(from, BoardState.Loose);
        // Each move flips every shutter except the one on the target hole: a closed one elsewhere
        // opens, and an open one closes.
        for (int hole = 0; hole < board.Holes.Length; hole++)
            state.ShutterClosed[hole] ^= board.Holes[hole].HasShutter && hole != to;
        // Checked before anything falls, so a move that uses up a fuse fails even if it would have
        // dropped the bomb's bar.
        if (board.HasBlownUp(state))
            return null;

        float flight = Vector2.Distance(board.Holes[from].Position, board.Holes[to].Position) / GameLogicController.FlightSpeed;
        new Sandbox(board, state).Run(flight);
        if (!Land(board, state, to))
            return null;

        // The flight is part of the move's time: at 1 second a move with 0.3 in flight, 0.7
        // remain. Landing may have pinned bars, hence the fresh world.
        new Sandbox(board, state).Run(seconds - flight);
        return board.HasBlownUp(state) ? null : state;
    }

    /// <summary>The board after some seconds in which the player does nothing.</summary>
    public static BoardState Wait(BoardModel board, BoardState before, float seconds)
    {
        var state = before.Copy();
        new Sandbox(board, state).Run(seconds);
        return state;
    }

    /// <summary>
    /// Pins every bar whose hole lines up. It may fail after pinning some, so the state must be
    /// discarded on false, as Play does.
    /// </summary>
    private static bool Land(BoardModel board, BoardState state, int hole)
    {
        if (!board.IsVisible(state, hole))
            return false;

        for (int bar = 0; bar < board.Bars.Length; bar++)
        {
            if (board.BarHoleOver(state, bar, hole) is not (>= 0 and var barHole))
                continue;

            // Threading a bar on the move is a trick shot.
            if (state.Bars[bar].Velocity.Length() > 0.3f || Math.Abs(state.Bars[bar].Spin) > 0.15f)
                return false;
            state.Pins[barHole] = hole;
        }

        state.HasScrew[hole] = true;
        return true;
    }

    private void AddBar(int bar)
    {
        var (model, pose) = (board.Bars[bar], state.Bars[bar]);
        var body = bodies[bar] = world.CreateBody(pose.Position.ToAether(), pose.Angle);
        foreach (var piece in model.Pieces)
        {
            var fixture = body.CreateFixture(piece.Shape);
            (fixture.Friction, fixture.Restitution) = (piece.Friction, piece.Restitution);
            (fixture.CollisionCategories, fixture.CollidesWith) = (piece.CollisionCategories, piece.CollidesWith);
        }

        if (!moving.Contains(bar))
            return;

        // The type is set first, since a static body ignores velocities. Bars that are not moving
        // return above and stay static.
        body.BodyType = BodyType.Dynamic;
        (body.LinearVelocity, body.AngularVelocity) = (pose.Velocity.ToAether(), pose.Spin);
        (body.LinearDamping, body.AngularDamping) = Bar.DampingFor(board.PinsOf(state, bar));
    }

    private void AddScrews()
    {
        var scenery = world.CreateBody();
        for (int hole = 0; hole < board.Holes.Length; hole++)
        {
            if (!state.HasScrew[hole])
                continue;

            // A hinge switches off the collisions between its two bodies, so a screw that a bar swings on needs a body of its own.
            var spot = board.Holes[hole].Position.ToAether();
            // Only moving bars need a hinge. One screw can carry several of them, each with its
            // own joint.
            int[] hinges = [.. moving.SelectMany(bar => board.Bars[bar].Holes).Where(index => state.Pins[index] == hole)];
            var body = hinges.Length > 0 ? world.CreateBody() : scenery;
            var screw = body.CreateCircle(Bolts.ShankRadius, 1, spot);
            (screw.Friction, screw.CollisionCategories) = (0, (Category)LayerMaskManager.SCREW_LAYER_MASK);
            foreach (var (bar, barHole) in hinges.Select(index => board.BarHoles[index]))
                world.Add(new RevoluteJoint(bodies[bar], body, barHole.ToAether(), spot));
        }
    }

    private void Run(float seconds)
    {
        float end = state.Seconds + seconds;
        for (; state.Seconds < end && moving.Count > 0; state.Seconds += Time.FixedDelta)
        {
            foreach (int bar in moving)
                Nudge(bar, bodies[bar]!);
            Physics.Advance(world, Time.FixedDelta);
            // Runs backwards because Follow removes a fallen bar from the list, which would make a
            // forward loop skip the next one.
            for (int i = moving.Count - 1; i >= 0; i--)
                Follow(moving[i], bodies[moving[i]]!);
        }

        // Accounts for the time left when nothing moves any more, and drops any overshoot of the
        // last step.
        state.Seconds = end;
    }

    private void Nudge(int bar, Body body)
    {
        // The push acts like a force, so it is scaled by the step length to make an impulse.
        var push = Bar.IdlePush(body.LinearVelocity.ToEngine(), board.Bars[bar].Side);
        body.ApplyLinearImpulse((push * Time.FixedDelta).ToAether());
    }

    private void Follow(int bar, Body body)
    {
        // Position plus reach is the highest the bar can extend at any angle, so it is gone only
        // when wholly below the screen.
        bool gone = body.Position.Y + board.Bars[bar].Reach < ScreenBottom;
        // Stored before the keys are checked, because Touches reads the pose from the state and
        // ignores a bar that is gone.
        state.Bars[bar] = new BarPose(body.Position.ToEngine(), body.Rotation, body.LinearVelocity.ToEngine(), body.AngularVelocity, gone);
        for (int key = 0; key < board.Keys.Length; key++)
        {
            // Only the first touch counts, as it replaces the infinity: touched at second 2, a key
            // arrives at 3.3.
            if (float.IsInfinity(state.KeyArrives[key]) && board.Touches(state, bar, board.Keys[key], BoardModel.KeyReach))
                state.KeyArrives[key] = state.Seconds + BoardModel.KeyFlightSeconds;
        }

        // Leaving the moving list ensures that a bar is counted as fallen once, which matters
        // because Fallen decides when ice is gone.
        if (gone)
        {
            world.Remove(body);
            moving.Remove(bar);
            state.Fallen++;
        }
    }
}
