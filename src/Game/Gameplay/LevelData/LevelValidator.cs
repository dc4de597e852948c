/*
 * Holds a level against fixed limits and throws at the first one it breaks, without changing the
 * level. Check goes from the whole to the detail: empty entries and counts, then each bar and its
 * picture, then the bombs and ropes that refer to bars by number. The order matters, because later
 * steps read entries that the first step has shown to be present. Each rule ends in Require, whose
 * message is built even when the rule holds, so its parts must be readable either way.
 */
using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>Refuses a level from which no sound board can be built, before any of it is.</summary>
/// <remarks>The counts leave every shipped board room to spare, and keep a board that loads and plays at full speed.</remarks>
public static class LevelValidator
{
    private const float SmallestSize = 0.05f;
    private const float LargestSize = 50;
    private const float FarthestPosition = 1000;
    private const int MostBars = 100;
    private const int MostPieces = 150;
    private const int MostPicturePixels = 2048;
    private const int LongestSeconds = 3600;
    private const int MostMoves = 1000;

    /// <exception cref="InvalidDataException">The message names the first fault.</exception>
    public static void Check(LevelData level)
    {
        // Gathered as plain objects so that the two rules on all lists are written once. A new
        // kind of piece has to be added here, and to Positions if it has a place on the board.
        object?[][] lists = [level.bolts, level.bars, level.holes, level.keys, level.bombTurns, level.bombTimes, level.ropes];
        // Must stay first: the lambdas below read the fields of each entry and would fail on a
        // null one.
        Require(lists.All(list => !list.Contains(null)), "a list has an empty entry");
        Require(level.bars.Length is > 0 and <= MostBars, $"it has {level.bars.Length} bars, not 1 to {MostBars}");
        Require(lists.All(list => list.Length <= MostPieces), $"it has more than {MostPieces} of one kind of piece");
        Require(level.levelTime is >= 0 and <= LongestSeconds, $"its time of {level.levelTime} s is not 0 to {LongestSeconds}");
        Require(level.moveCount is >= 0 and <= MostMoves, $"its {level.moveCount} moves are not 0 to {MostMoves}");
        Require(Enum.IsDefined(level.gameMode), $"game mode {level.gameMode} is unknown");
        Require(IsSize(level.boltsSize), $"screw size {level.boltsSize} is out of range");
        // A NaN or infinite coordinate fails too, since its length is not less than the limit.
        Require(Positions(level).All(position => position.ToVector2().Length() < FarthestPosition), "an object is far off the board");

        foreach (var bar in level.bars)
            CheckBar(bar);

        // Bombs and ropes name a bar by instanceId, not by its place in the list, so their numbers
        // are looked up in this set.
        var barIds = level.bars.Select(bar => bar.instanceId).ToHashSet();
        var carriers = level.bombTurns.Select(bomb => bomb.barParentInstanceId)
            .Concat(level.bombTimes.Select(bomb => bomb.barParentInstanceId));
        foreach (int carrier in carriers)
            Require(barIds.Contains(carrier), $"a bomb sits on bar {carrier}, which does not exist");

        foreach (var rope in level.ropes)
        {
            Require(Enum.IsDefined(rope.ropeSize), $"rope size {rope.ropeSize} is unknown");
            Require(barIds.Contains(rope.bar1InstanceId) && barIds.Contains(rope.bar2InstanceId), "a rope ties a bar that does not exist");
            Require(rope.bar1InstanceId != rope.bar2InstanceId, "a rope ties a bar to itself");
        }
    }

    private static void CheckBar(BarData bar)
    {
        Require(bar.barLayer is >= 0 and < LevelData.LayerCount, $"bar {bar.id} is on layer {bar.barLayer}");
        // -1 is allowed here besides the layer numbers, unlike for barLayer above.
        Require(bar.overrideBarMaterialId is >= -1 and < LevelData.LayerCount, $"bar {bar.id} has material {bar.overrideBarMaterialId}");
        Require(float.IsFinite(bar.rotation), $"bar {bar.id} has no angle");
        // A Rect bar is measured by its two sides, any other shape by its single scale; the
        // measure that is not used goes unchecked.
        bool sized = bar.colliderType == eBarColliderType.Rect ? IsSize(bar.barSize.x) && IsSize(bar.barSize.y) : IsSize(bar.scale);
        Require(sized, $"the size of bar {bar.id} is out of range");
        if (bar.isExternalShape && bar.shapeData is { Length: > 0 } picture)
            CheckPicture(bar, picture);
    }

    // Only the header is read: the pixels are decoded when the board is built, and only if they fit.
    private static void CheckPicture(BarData bar, byte[] picture)
    {
        // Create gives null for data it does not recognise, which the next line turns into a fault
        // of the level.
        using var codec = SKCodec.Create(new SKMemoryStream(picture));
        Require(codec != null, $"the picture of bar {bar.id} cannot be read");
        Require(codec!.Info.Width is > 0 and <= MostPicturePixels && codec.Info.Height is > 0 and <= MostPicturePixels,
            $"the picture of bar {bar.id} is {codec.Info.Width} × {codec.Info.Height}, more than {MostPicturePixels} a side");
    }

    private static IEnumerable<Vector2Ser> Positions(LevelData level) =>
    [
        .. level.bolts.Select(screw => screw.position),
        .. level.bars.Select(bar => bar.position),
        .. level.holes.Select(hole => hole.position),
        .. level.keys.Select(key => key.position),
        .. level.bombTurns.Select(bomb => bomb.position),
        .. level.bombTimes.Select(bomb => bomb.position),
    ];

    /// <summary>
    /// NaN fails both comparisons, so it counts as out of range.
    /// </summary>
    private static bool IsSize(float size) => size is >= SmallestSize and <= LargestSize;

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException(fault);
    }
}
