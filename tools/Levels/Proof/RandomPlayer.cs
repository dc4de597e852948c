/*
 * Plays a fixed number of random games on a board model and returns the share won. WinRate turns
 * the game mode into a move limit, and Wins plays one game from the board's start, picking among
 * legal moves until it wins, blows up, runs out of moves or has waited too often.
 */
namespace Quabble.Levels;

/// <summary>Measures how forgiving a board is, by imagining a player who makes any legal move at all.</summary>
public static class RandomPlayer
{
    private const int Games = 60;
    private const float Pace = 1.5f;
    private const int UnlimitedMoves = 200;
    private const int MostPauses = 3;

    /// <summary>The share of games won within the board's clock or move budget.</summary>
    public static float WinRate(BoardModel board, LevelData data)
    {
        var random = new Random(1);
        // At 1.5 seconds a move, a clock of 100 seconds allows 66 moves.
        int moves = data.gameMode switch
        {
            eGameMode.Time => (int)(data.levelTime / Pace),
            eGameMode.Move => data.moveCount,
            _ => UnlimitedMoves,
        };
        return Enumerable.Range(0, Games).Count(_ => Wins(board, moves, random)) / (float)Games;
    }

    private static bool Wins(BoardModel board, int moveLimit, Random random)
    {
        var state = board.Start;
        var holes = Enumerable.Range(0, board.Holes.Length);
        // Three waits in a row end the game, as a move sets the count back to 0.
        for (int pauses = 0; !state.IsWon && state.Moves < moveLimit && pauses < MostPauses && !board.HasBlownUp(state);)
        {
            var legal = from target in holes
                        where board.Accepts(state, target)
                        from screw in holes
                        where board.CanLift(state, screw)
                        orderby random.Next()
                        select Sandbox.Play(board, state, screw, target, Pace);
            // The query is lazy: the pairs are shuffled first, and Play runs on them only until
            // one gives a state.
            var next = legal.FirstOrDefault(played => played is not null);
            (state, pauses) = next is null ? (Sandbox.Wait(board, state, Pace), pauses + 1) : (next, 0);
        }

        return state.IsWon;
    }
}
