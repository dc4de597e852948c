/*
 * Checks that a stored solution replays without a fault on its shipped board, and that spoiling
 * the board or the moves gives a fault whose text names the reason. A second test changes a board
 * with boosters before Solver has to clear its bars.
 */
namespace Quabble.Tests;

public sealed class ProofTests
{
    [GameFact]
    public void AReplayFailsWhenTheSolutionOrALimitDoesNotHold()
    {
        var board = Board("037-1");
        var moves = Solution.Read(board.SolutionPath);

        Assert.Null(Fault(_ => { }, moves));
        // The bombs go first, so that the cut-off solution is faulted for what it leaves behind.
        Assert.Contains("stays on the board", Fault(data => data.bombTurns = [], moves[..2]));
        Assert.Contains("cannot be made", Fault(_ => { }, [moves[0], moves[0]]));
        Assert.Contains("bomb", Fault(data => data.bombTurns[0].turnCount = 1, moves));
        Assert.Contains("it takes", Fault(data => data.levelTime = 5, moves));
        // One move more than the solution uses is already a fault.
        Assert.Contains("to spare", Fault(data => (data.gameMode, data.moveCount) = (eGameMode.Move, moves.Count + 1), moves));
        Assert.Contains("cannot be made", Fault(data => Array.ForEach(data.holes, hole => hole.lockReward = true), moves));

        // Reads the board again for each case, before spoiling it. A null result means that the
        // replay held.
        string? Fault(Action<LevelData> spoil, List<Move> played)
        {
            var data = board.ReadShipped();
            spoil(data);
            return Replay.Run(data, played, Replay.SlowPace, seed: 1).Fault;
        }
    }

    [GameFact]
    public void TheSolverWinsABoardThatBoostersHaveChanged()
    {
        var level = Workbench.Open(Board("022-2").ReadShipped());
        level.bars[0].DestroyByLightning();
        level.bars[^1].DestroyByHammer();
        level.bolts[0].Unscrew();
        Driver.Wait(2);
        Driver.TapWorld(level.bolts[^1].Node.Position);

        Solver.Solve();

        Assert.Equal(0, level.GetBarLeft());
    }

    private static BoardFile Board(string number) => BoardFile.At(Repository.Designs).Single(board => board.Name.StartsWith(number));
}
