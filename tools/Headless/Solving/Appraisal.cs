namespace Quabble.Headless;

/// <summary>The planner's instincts: how much work a board has left in it, and which moves are worth imagining.</summary>
internal static class Appraisal
{
    private const float Leaning = Bolts.ShankRadius + 0.06f;
    private const float BombUrgency = 3;
    private const float PropCost = 0.45f;
    private const float UnfoundKeyCost = 3;

    /// <summary>By the number of holes that would take a screw without pinning a bar again.</summary>
    private static readonly float[] ScarcityCost = [9, 4.5f, 2.2f, 0.8f, 0];

    /// <param name="caution">How much it counts that spare holes are running out.</param>
    public static float Cost(BoardModel board, BoardState state, float caution)
    {
        float cost = state.KeyArrives.Count(float.IsInfinity) * UnfoundKeyCost;
        for (int bar = 0; bar < board.Bars.Length; bar++)
        {
            if (state.Bars[bar].Gone)
                continue;

            int pins = board.PinsOf(state, bar);
            cost += Work(board, bar, pins);
            if (pins == 0)
                cost += Screws(state).Count(hole => Props(board, state, bar, hole)) * PropCost + state.Bars[bar].Position.Y * 0.03f;
        }

        int spare = Enumerable.Range(0, board.Holes.Length).Count(hole =>
            !state.HasScrew[hole] && board.IsUnlocked(state, hole) && board.IsVisible(state, hole) && Repins(board, state, hole) == 0);
        return state.IsWon ? 0 : cost + caution * ScarcityCost[Math.Min(spare, ScarcityCost.Length - 1)];
    }

    /// <summary>The legal moves, the most promising first.</summary>
    public static IEnumerable<(int From, int To)> LikelyMoves(BoardModel board, BoardState state, Random random)
    {
        var targets = Enumerable.Range(0, board.Holes.Length).Where(hole => board.Accepts(state, hole))
            .Select(hole => (Hole: hole, Worth: board.Holes[hole].Position.Y * 0.04f - Repins(board, state, hole))).ToList();
        return from screw in Screws(state)
               where board.CanLift(state, screw)
               let gain = Gain(board, state, screw)
               from target in targets
               orderby gain + target.Worth + random.NextSingle() * 1.6f descending
               select (screw, target.Hole);
    }

    // The first screw out of a bar is worth less than the last, so that a bar once begun gets finished.
    private static float Work(BoardModel board, int bar, int pins) =>
        (board.Bars[bar].HasBomb ? BombUrgency : 1) * (pins == 0 ? 1.3f : 2 + 0.75f * pins);

    private static float Gain(BoardModel board, BoardState state, int hole)
    {
        float gain = 0;
        for (int bar = 0; bar < board.Bars.Length; bar++)
        {
            int pins = state.Bars[bar].Gone ? 0 : board.PinsOf(state, bar);
            if (pins > 0 && board.Bars[bar].Holes.Any(index => state.Pins[index] == hole))
                gain += Work(board, bar, pins) - Work(board, bar, pins - 1);
            else if (pins < 2 && Props(board, state, bar, hole))
                gain += pins == 0 ? 1.8f : 0.7f;
        }

        // An idle screw high up sits in a hole that nothing can fall across, and so in one worth having back.
        return gain > 0 ? Math.Min(gain, 2) : board.Holes[hole].Position.Y * 0.07f;
    }

    private static int Repins(BoardModel board, BoardState state, int hole) =>
        Enumerable.Range(0, board.Bars.Length).Count(bar => board.BarHoleOver(state, bar, hole) >= 0);

    private static bool Props(BoardModel board, BoardState state, int bar, int hole) =>
        board.Touches(state, bar, board.Holes[hole].Position, Leaning);

    private static IEnumerable<int> Screws(BoardState state) =>
        Enumerable.Range(0, state.HasScrew.Length).Where(hole => state.HasScrew[hole]);
}
