/*
 * Plays the board in play to a win by alternating planning and tapping. Solve first tries the
 * stored solution, if the board is still untouched; otherwise Plan searches from the board's
 * present state. Hand plays moves until one is refused, and what remains is offered to the next
 * plan as its opening. This goes on until the board is won or the plans run out.
 */
using BoltHoleState = Quabble.Gameplay.GameLogicController.BoltHoleState;

namespace Quabble.Headless;

/// <summary>Wins the board in play through real taps, whatever tutorials, boosters or earlier moves have done to it.</summary>
public static class Solver
{
    private const float Pace = 1;
    private const int WidestSearch = 8;
    private const int MostPlans = 12;

    private static readonly float[] Paces = [Pace, Pace + 0.1f, Pace + 0.25f];

    /// <summary>Waits until a step can be played, and returns as its last bar leaves.</summary>
    /// <exception cref="DriverException">The board cannot be won from here, or something else takes the taps.</exception>
    public static void Solve()
    {
        Driver.Until(IsPlayable, "a board to play");
        var level = Scene.Find<Level>()!;
        var hand = new Hand(level, Pace);
        if (GameLogicController.Instance.selectingBolts is { } lifted)
            Driver.TapWorld(lifted.Node.Position);

        var moves = KnownSolution(level);
        // A stored solution fits just the starting position, so it is played unplanned in the
        // first pass alone; the loop clears the flag.
        bool trusted = moves.Count > 0 && IsUntouched(level);
        for (int plans = 0; plans < MostPlans && !hand.HasWon; plans++, trusted = false)
        {
            if (!trusted)
                moves = Plan(level, moves);

            // TryPlay does the playing while SkipWhile enumerates. The first refused move and
            // those after it stay in the list.
            moves = [.. moves.SkipWhile(hand.TryPlay)];
            // An empty list means that every move was played, so the win gets 5 seconds to show;
            // otherwise a short wait is enough before replanning.
            Driver.TryUntil(() => hand.HasWon, seconds: moves.Count == 0 ? 5 : Pace);
            Driver.Until(() => hand.HasWon || IsPlayable(), "play to go on", seconds: 5);
        }

        if (!hand.HasWon)
            throw new DriverException($"Board {level.levelId} did not go as planned {MostPlans} times. On screen:\n{Driver.List()}");
    }

    private static bool IsPlayable() => EventSystem.Enabled && Scene.Find<Level>() is not null
        && GameLogicController.gInstance is { currentState: BoltHoleState.Idle or BoltHoleState.SelectedBolts } logic
        && logic.CanAction();

    private static bool IsUntouched(Level level) => level.GetBarLeft() == level.GetTotalBar()
        && level.bolts.All(screw => screw.linkHole?.ObjectId == $"hole_by_bolts_{screw.ObjectId}") && !UndoManager.Instance.CanUndo();

    private static List<Move> KnownSolution(Level level)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "solutions", level.levelId + Solution.Extension);
        return File.Exists(path) ? Solution.Read(path) : [];
    }

    private static List<Move> Plan(Level level, List<Move> intended)
    {
        var board = BoardModel.Of(level);
        // Outside move mode there is no limit. In it the plan must leave one move over: 10 left
        // gives a limit of 9.
        int moveLimit = GameplayController.gInstance is { gameMode: eGameMode.Move } session ? session.moveLeft.Value - 1 : int.MaxValue;
        // Tries widths 2 to 8 lazily and takes the first plan found. Even widths start from the
        // intended moves, odd ones from nothing.
        return Enumerable.Range(2, WidestSearch - 1)
            .Select(width => new Planner(board, Paces, seed: width).Search(width, opening: width % 2 == 0 ? intended : [], moveLimit))
            .FirstOrDefault(plan => plan is not null)
            ?? throw new DriverException($"Found no way to win board {level.levelId} from here.");
    }
}
