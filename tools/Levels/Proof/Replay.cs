namespace Quabble.Levels;

/// <summary>One playing of a solution on the real board, by taps alone.</summary>
/// <param name="Fault">Why the board was not won; null if it was.</param>
/// <param name="Defused">The move and the second by which the last bomb had left the board.</param>
public sealed record Replay(string? Fault, float Seconds, (int Moves, float Seconds) Defused)
{
    public const float QuickPace = 1;
    public const float SlowPace = 3;

    private const int SpareMoves = 2;
    private const float LastFallSeconds = 10;

    /// <summary>The paces and seeds at which a solution must hold. The first is the one that every build tries.</summary>
    public static readonly (float Pace, int Seed)[] Trials =
        [(QuickPace, 1), (SlowPace, 1), (QuickPace, 2), (SlowPace, 2), (QuickPace, 3), (SlowPace, 3)];

    public static Replay Run(LevelData data, IReadOnlyList<Move> moves, float pace, int seed)
    {
        Rng.Seed(seed);
        var level = Workbench.Open(data);
        var hand = new Hand(level, pace);
        var bombs = level.Node.GetAllInChildren<ObstacleBombTimeout>();
        float start = Time.Game;
        var defused = (Moves: 0, Seconds: 0f);
        string? fault = null;

        // Frames and physics steps do not line up, and a seed also shifts where between two steps the taps fall.
        Driver.Step(seed);
        for (int i = 0; i < moves.Count && fault is null && !hand.HasWon; i++)
        {
            bool armed = bombs.Exists(bomb => bomb.Node.ActiveInHierarchy);
            if (!hand.TryPlay(moves[i]))
                fault = $"move {i + 1} ({moves[i]}) cannot be made";
            if (armed)
                defused = (i + 1, Time.Game - start);
        }

        if (fault is null && !Driver.TryUntil(() => hand.HasWon, LastFallSeconds))
            fault = $"a bar stays on the board, at {PointText.Of(level.GetLiveBar()[0].Node.Position)}";
        if (bombs.Exists(bomb => bomb.currentState != ObstacleBombTimeout.eBombState.Normal))
            fault = "a bomb goes off";

        float seconds = Time.Game - start;
        Driver.FailOnUnhandledErrors();
        return new Replay(fault ?? BrokenLimit(data, moves.Count, seconds), seconds, defused);
    }

    private static string? BrokenLimit(LevelData data, int moves, float seconds) => data.gameMode switch
    {
        eGameMode.Time when seconds >= data.levelTime => $"it takes {seconds:0} s of {data.levelTime}",
        eGameMode.Move when moves + SpareMoves > data.moveCount =>
            $"{moves} moves leave fewer than {SpareMoves} of {data.moveCount} to spare",
        _ => null,
    };
}
