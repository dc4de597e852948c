namespace Quabble.Headless;

/// <summary>
/// Finds winning moves by a beam search. Every line of play is imagined at several paces at once and must be legal at each, which weeds
/// out moves that only work by a lucky bounce.
/// </summary>
/// <param name="paces">Seconds a move. Moves are sifted at the first pace before the others are tried.</param>
public sealed class Planner(BoardModel board, float[] paces, int seed)
{
    private const int MovesTriedPerLine = 16;
    private const int LongestLull = 8;
    private const int MostSetbacks = 8;
    private const float LastFallSeconds = 2.5f;

    private readonly Random random = new(seed);
    private float caution = seed % 2 == 0 ? 1 : 0.4f;

    /// <summary>Follows so many lines at a time; a wider search finds shorter wins on harder boards. Null if it finds none.</summary>
    /// <param name="opening">Moves to begin with, as far as they can be made; the search goes back on them only if it has to.</param>
    public List<Move>? Search(int width, IEnumerable<Move> opening, int moveLimit = int.MaxValue)
    {
        var opened = Follow(opening);
        var seen = opened.Select(line => line.States[0].Fingerprint()).ToHashSet();
        List<Line> beam = [opened[^1]];
        var history = opened[..^1].ConvertAll(line => new List<Line> { line });
        for (int setbacks = 0; setbacks <= MostSetbacks;)
        {
            if (beam.Find(line => line.States.All(Finishes)) is { } won)
                return [.. won.Moves];

            history.Add(beam);
            beam = history.Count > moveLimit ? [] : Extend(beam, width, seen);
            bool stalled = beam.Count > 0 && history.Count > LongestLull && WorkLeft(beam) > WorkLeft(history[^LongestLull]) - 0.5f;
            if (beam.Count > 0 && !stalled)
                continue;

            // A search that treads water is afraid to use up its holes, and one that dies was not afraid enough.
            caution = Math.Min(1, caution * (stalled ? 0.3f : 1.5f));

            // Goes back, further each time. The boards already seen are not tried again, so the search takes another turning.
            setbacks++;
            int depth = Math.Max(0, history.Count - (stalled ? LongestLull / 2 : 3) - setbacks);
            beam = history[depth];
            history.RemoveRange(depth, history.Count - depth);
        }

        return null;
    }

    /// <summary>The start, and the line after each move, for as long as the moves can be made.</summary>
    private List<Line> Follow(IEnumerable<Move> moves)
    {
        List<Line> lines = [new([.. paces.Select(_ => board.Start)], [], Cost: 0)];
        foreach (var move in moves)
        {
            if (Continue(lines[^1], board.HoleAt(move.From), board.HoleAt(move.To)) is not { } next)
                break;
            lines.Add(next);
            if (next.States.All(state => state.IsWon))
                break;
        }

        return lines;
    }

    /// <param name="first">The outcome at the first pace, where that is known already.</param>
    private Line? Continue(Line line, int from, int to, BoardState? first = null)
    {
        var states = new BoardState[paces.Length];
        for (int i = 0; i < paces.Length; i++)
        {
            if (((i == 0 ? first : null) ?? Sandbox.Play(board, line.States[i], from, to, paces[i])) is not { } state)
                return null;
            states[i] = state;
        }

        var move = new Move(board.Holes[from].Position, board.Holes[to].Position);
        return new Line(states, [.. line.Moves, move], states.Max(state => Appraisal.Cost(board, state, caution)));
    }

    private float WorkLeft(List<Line> beam) => beam.Min(line => Appraisal.Cost(board, line.States[0], caution: 0));

    private bool Finishes(BoardState state) =>
        Array.TrueForAll(state.Pins, pin => pin == BoardState.Loose) && Sandbox.Wait(board, state, LastFallSeconds).IsWon;

    private List<Line> Extend(List<Line> beam, int width, HashSet<long> seen)
    {
        var trials = from line in beam
                     from move in Appraisal.LikelyMoves(board, line.States[0], random).Take(MovesTriedPerLine)
                     let state = Sandbox.Play(board, line.States[0], move.From, move.To, paces[0])
                     where state is not null
                     orderby Appraisal.Cost(board, state, caution) + random.NextSingle() * 0.3f
                     select (line, move, state);

        var next = new List<Line>();
        foreach (var (line, (from, to), state) in trials)
        {
            if (seen.Contains(state.Fingerprint()) || Continue(line, from, to, state) is not { } longer)
                continue;

            seen.Add(state.Fingerprint());
            next.Add(longer);
            if (next.Count == width * 2)
                break;
        }

        return [.. next.OrderBy(line => line.Cost).Take(width)];
    }

    private sealed record Line(BoardState[] States, Move[] Moves, float Cost);
}
