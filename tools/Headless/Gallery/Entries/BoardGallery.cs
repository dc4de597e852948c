/*
 * Builds boards in code with `BoardSketch` and brings them to a state worth seeing.
 * `EveryObstacle` lays out the one board that both `Obstacles` and `Targets` play, so a change to
 * its coordinates must be carried into the move and the tap that `Obstacles` makes by position.
 * `Shapes` sketches a board of its own and shows it without playing.
 */
namespace Quabble.Headless;

internal static class BoardGallery
{
    [GalleryEntry]
    private static void Obstacles()
    {
        var level = EveryObstacle().Play();
        level.bars[^1].Node.Add(new ObstacleBombExplodeLinkBar());
        // (4, -3) is the ninth screw of `EveryObstacle` and (-4.5, 7) its first, plain hole; the
        // tap then falls on the screw at (-4, 4.5).
        BoardSketch.Move((4, -3), (-4.5f, 7));
        BoardSketch.Tap((-4, 4.5f));
    }

    [GalleryEntry]
    private static void Shapes()
    {
        var sketch = new BoardSketch();
        string[] shapes = ["Ring", "Star", "Heart", "Moon", "L", "T", "Arc", "Triangle", "Cloud", "Cross", "Leaf", "Frame"];
        foreach (var (index, shape) in shapes.Index())
        {
            // Three shapes to a row: index 7, the Triangle, gives row 2 and column 1, so x is 0
            // and y is 6.2 - 7.6 = -1.4.
            var (row, column) = Math.DivRem(index, 3);
            sketch.Shape(shape, (column - 1) * 3.6f, 6.2f - row * 3.8f, index % LevelData.LayerCount, bar => bar.scale = 0.62f);
        }

        sketch.Create().ForceShowLevel();
    }

    [GalleryEntry]
    private static void Targets()
    {
        LocalizationController.InitLocalization();
        var level = EveryObstacle().Play();
        level.HighlightBolts(true);
        level.ShowHoleReminder();
        Driver.Wait(1.5f);
        level.bars[0].Highlight();
        Driver.Wait(0.5f);
    }

    /// <summary>
    /// Positions tie the pieces together: the planks end on screws listed at the top, and the keys
    /// open the last hole, at (4.5, 7), and the sixth screw, at (4, 0.5).
    /// </summary>
    private static BoardSketch EveryObstacle() => new BoardSketch()
        .Screws((-4, 4.5f), (0, 4.5f), (4, 4.5f), (-4, 0.5f), (0, 0.5f), (4, 0.5f), (-4, -3), (0, -3), (4, -3), (-4, -6.5f), (0, -6.5f))
        .Hole(-4.5f, 7).Hole(-3, 7).Hole(-1.5f, 7, hole => hole.iceCount = 3).Hole(0, 7, hole => hole.lockReward = true)
        .Hole(1.5f, 7, hole => hole.shutterState = eShutterState.Open).Hole(3, 7, hole => hole.shutterState = eShutterState.Close)
        .Hole(4.5f, 7).Key(2, 2.4f, opens: (4.5f, 7)).Key(4, -6.5f, opens: (4, 0.5f))
        .Plank((-4, 4.5f), (0, 4.5f), layer: 0).TimeBomb(45)
        .Plank((0, 4.5f), (4, 4.5f), layer: 1).TurnBomb(8)
        .Plank((4, 4.5f), (4, 0.5f), layer: 2)
        .Plank((-4, 4.5f), (0, 0.5f), layer: 3)
        .Plank((-4, 0.5f), (4, 0.5f), layer: 4)
        .Plank((0, -3), (4, -3), layer: 7)
        .Plank((-4, 0.5f), (-4, -3), layer: 5)
        .Plank((-4, -3), (0, -3), layer: 6).Rope(eRopeSize.Size2)
        .Plank((-4, -6.5f), (0, -6.5f), layer: 8);
}
