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
    public List<Move>? Search(int width, int moveLimit = int.MaxValue)
    {
        var seen = new HashSet<long> { board.Start.Fingerprint() };
        List<Line> beam = [new([.. paces.Select(_ => board.Start)], [], float.PositiveInfinity)];
        var history = new List<List<Line>>();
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

    /// <summary>Whether the moves win from the model's start at every pace.</summary>
    public bool Wins(IReadOnlyList<Move> moves) => paces.All(pace =>
    {
        var state = board.Start;
        for (int i = 0; i < moves.Count && state is { IsWon: false }; i++)
            state = Sandbox.Play(board, state, board.HoleAt(moves[i].From), board.HoleAt(moves[i].To), pace);
        return state is not null && Finishes(state);
    });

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
            if (seen.Contains(state.Fingerprint()))
                continue;

            var others = paces.Index().Skip(1).Select(pace => Sandbox.Play(board, line.States[pace.Index], from, to, pace.Item));
            BoardState[] states = [state, .. others.TakeWhile(other => other is not null).OfType<BoardState>()];
            if (states.Length < paces.Length)
                continue;

            seen.Add(state.Fingerprint());
            var move = new Move(board.Holes[from].Position, board.Holes[to].Position);
            next.Add(new Line(states, [.. line.Moves, move], states.Max(each => Appraisal.Cost(board, each, caution))));
            if (next.Count == width * 2)
                break;
        }

        return [.. next.OrderBy(line => line.Cost).Take(width)];
    }

    private sealed record Line(BoardState[] States, Move[] Moves, float Cost);
}
