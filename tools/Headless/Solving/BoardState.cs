namespace Quabble.Headless;

/// <summary>Everything about an imagined board that moves change. Its arrays follow those of its <see cref="BoardModel"/>.</summary>
public sealed class BoardState
{
    public const int Loose = -1;

    public required BarPose[] Bars { get; init; }

    /// <summary>For each bar hole, the board hole whose screw holds it, or <see cref="Loose"/>.</summary>
    public required int[] Pins { get; init; }

    public required bool[] HasScrew { get; init; }

    public required bool[] ShutterClosed { get; init; }

    /// <summary>When each key reaches its lock; infinite until a bar has touched it.</summary>
    public required float[] KeyArrives { get; init; }

    public float Seconds { get; set; }

    public int Moves { get; set; }

    /// <summary>Bars that have left since the model was taken. Each melts a layer of ice.</summary>
    public int Fallen { get; set; }

    public bool IsWon => Array.TrueForAll(Bars, bar => bar.Gone);

    public BoardState Copy() => new()
    {
        Bars = [.. Bars],
        Pins = [.. Pins],
        HasScrew = [.. HasScrew],
        ShutterClosed = [.. ShutterClosed],
        KeyArrives = [.. KeyArrives],
        Seconds = Seconds,
        Moves = Moves,
        Fallen = Fallen,
    };

    /// <summary>Equal for boards that a player could not tell apart at a glance, and the same in every run.</summary>
    public long Fingerprint()
    {
        var values = Pins.Concat(HasScrew.Concat(ShutterClosed).Select(flag => flag ? 1 : 0))
            .Concat(Bars.Select(bar => bar.Gone ? -1 : (int)MathF.Round(bar.Position.X) * 64 + (int)MathF.Round(bar.Position.Y)));
        return values.Aggregate(17L, (hash, value) => unchecked(hash * 1_000_003 + value));
    }
}

/// <summary>Where an imagined bar is and how it moves, in world units and radians.</summary>
public readonly record struct BarPose(Vector2 Position, float Angle, Vector2 Velocity, float Spin, bool Gone)
{
    public Vector2 ToWorld(Vector2 local) => Position + local.Rotated(float.RadiansToDegrees(Angle));
}
