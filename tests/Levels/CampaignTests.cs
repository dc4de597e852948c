/*
 * Checks the shipped level data against what other features expect of it. The tests share the
 * boards list, which pairs each design file with its shipped data and is read again for each test,
 * as xUnit builds a new instance every time. Two tests inspect the data alone, while the last
 * opens each board and lets time run.
 */
namespace Quabble.Tests;

/// <summary>What the rest of the game relies on in the shipped levels. That they can be won is proven by scripts/levels check.</summary>
public sealed class CampaignTests
{
    private readonly List<(BoardFile File, LevelData Data)> boards =
        BoardFile.At(Repository.Designs).ConvertAll(file => (file, file.ReadShipped()));

    [GameFact]
    public void BoardsHaveTheBarsThatLightningAndTheWeeklyEventNeed()
    {
        Assert.All(boards.Where(board => board.File.Level >= 22), board => Assert.True(board.Data.bars.Length > 4, board.File.Name));
        Assert.All(boards.Where(board => board.File.Level >= 15).GroupBy(board => board.File.Level), level =>
        {
            // The loop's layers are shuffled, so any of the nine may become the week's.
            HashSet<int> needed = level.Key > LevelAssets.FixedLevels ? [.. Enumerable.Range(0, LevelData.LayerCount)] : [2, 3, 4];
            // The bars of all of a level's boards are pooled, so a layer missing from one board
            // may come from another; extra layers are allowed.
            Assert.Superset(needed, level.SelectMany(board => board.Data.bars).Select(bar => bar.barLayer).ToHashSet());
        });
    }

    [GameFact]
    public void EachObstacleFirstAppearsWhereItIsIntroduced()
    {
        (int Level, Predicate<LevelData> Has)[] introductions =
        [
            (8, data => data.keys.Length > 0),
            (13, data => data.bombTimes.Length > 0),
            (18, data => data.holes.Any(hole => hole.shutterState != eShutterState.None)),
            (24, data => data.ropes.Length > 0),
            (31, data => data.holes.Any(hole => hole.iceCount > 0)),
            (37, data => data.bombTurns.Length > 0),
        ];
        Assert.All(introductions, introduction =>
        {
            // Find takes the first match in list order, so this relies on the boards being listed
            // by level and then step.
            var first = boards.Find(board => introduction.Has(board.Data)).File;
            Assert.Equal((introduction.Level, 1), (first.Level, first.Step));
        });
    }

    [GameFact]
    public void EveryPictureHoldsStillUntilTheFirstMove()
    {
        Assert.All(boards, board =>
        {
            var level = Workbench.Open(board.Data);
            Driver.Wait(2);
            // No tap comes before the wait, so a bar that is 0.05 or more from its designed
            // position has moved by itself.
            Assert.All(level.bars, bar => Assert.True(
                Vector2.Distance(bar.Node.Position, bar.barData.position.ToVector2()) < 0.05f,
                $"{board.File.Name}: bar {bar.ObjectId} moves"));
        });
    }
}
