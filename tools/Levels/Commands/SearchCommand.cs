/*
 * Finds a solution for each design and saves it beside the board. Solve tries the stored solution
 * first and then planner searches of growing width, replaying each candidate in all of
 * Replay.Trials. The first that survives them is written out; a board without one makes the
 * command fail.
 */
using System.CommandLine;

namespace Quabble.Levels;

/// <summary>scripts/levels search: finds the solutions that <see cref="CheckCommand"/> replays.</summary>
internal static class SearchCommand
{
    private static readonly float[] Paces = [Replay.SlowPace, Replay.QuickPace, Replay.QuickPace + 0.1f];

    public static Command Create()
    {
        var path = Workshop.DesignsArgument();
        Option<int> tries = new("--tries") { Description = "How many searches a board gets.", DefaultValueFactory = _ => 8 };
        Command command = new("search", "Find a solution for each design that has none that holds at every pace.") { path, tries };
        // Count goes through all boards, so a failure does not keep later ones from being
        // searched.
        command.SetAction(given => Workshop.Run(() =>
            BoardFile.At(given.GetRequiredValue(path)).Count(board => !Solve(board, given.GetValue(tries))) == 0));
        return command;
    }

    private static bool Solve(BoardFile board, int tries)
    {
        var data = board.Convert();
        var model = BoardModel.Of(Workbench.Open(data));
        // Nothing is searched here yet: each planner runs when the loop asks for it. Eight tries
        // use seeds 1 to 8 and widths 2 to 9.
        var found = Enumerable.Range(1, tries).Select(seed => new Planner(model, Paces, seed).Search(width: 1 + seed, opening: []));
        var known = File.Exists(board.SolutionPath) ? Solution.Read(board.SolutionPath) : null;
        // The stored solution goes first, which spares the search if it still holds. OfType drops
        // the nulls of a missing file or a fruitless search.
        foreach (var moves in found.Prepend(known).OfType<List<Move>>())
        {
            // Replaying stops at the first fault, so a shorter list than Trials means that a trial
            // was lost.
            var won = Replay.Trials.Select(trial => Replay.Run(data, moves, trial.Pace, trial.Seed))
                .TakeWhile(run => run.Fault is null).ToList();
            if (won.Count < Replay.Trials.Length)
                continue;

            Solution.Write(board.SolutionPath, moves);
            // The figures are the worst over all trials, and the two maxima may come from
            // different ones.
            var (bombMoves, bombSeconds) = (won.Max(run => run.Defused.Moves), won.Max(run => run.Defused.Seconds));
            string bombs = bombMoves > 0 ? $", rid of bombs by move {bombMoves} and {bombSeconds:0} s" : "";
            Console.WriteLine($"{board.Name}: {moves.Count} moves, {won.Max(run => run.Seconds):0} s at the slow pace{bombs}");
            return true;
        }

        Console.WriteLine($"{board.Name}: no solution found; give it another hole, or more tries");
        return false;
    }
}
