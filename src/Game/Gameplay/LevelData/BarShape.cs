using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>A bar's figure around its origin: a plank's rectangle, a shipped outline, or a picture inside the level file.</summary>
public sealed partial class BarShape
{
    /// <summary>Shape files and embedded pictures both measure a hundred to the world unit.</summary>
    public const string Folder = "art/BarShape/";
    public const float PixelsPerUnit = 100;

    private static readonly Dictionary<string, BarShape> Shipped = [];

    private BarShape(Outline outline, SKImage? picture = null) => (Outline, Picture) = (outline, picture);

    public Outline Outline { get; }

    /// <summary>The rim, then the openings.</summary>
    public IReadOnlyList<Vector2[]> Contours => Outline.Contours;

    /// <summary>An embedded picture, which is shown as it is instead of painted wood.</summary>
    public SKImage? Picture { get; }

    /// <exception cref="InvalidDataException">The bar names no usable shape.</exception>
    public static BarShape Of(BarData bar)
    {
        var picture = bar.isExternalShape ? Decode(bar) : null;
        if (bar.colliderType == eBarColliderType.Rect)
            return new BarShape(Outline.Box(bar.barSize.ToVector2()), picture);
        if (picture is null)
            return Load(bar.shapeId);

        using var pixels = SKBitmap.FromImage(picture);
        return new BarShape(Outline.Trace(pixels, PixelsPerUnit), picture);
    }

    /// <exception cref="InvalidDataException">There is no such shape.</exception>
    public static BarShape Load(string? id)
    {
        if (Shipped.TryGetValue(id ??= "", out var known))
            return known;

        return Shipped[id] = Read(id) ?? throw new InvalidDataException($"there is no bar shape \"{id}\"");
    }

    /// <summary>The shipped shapes that a level's bars name, each once.</summary>
    public static string[] NamedBy(BarData[] bars) => [.. bars.Where(bar => bar.colliderType == eBarColliderType.Shape && !bar.isExternalShape)
        .Select(bar => bar.shapeId ?? "").Distinct()];

    /// <summary>
    /// Reads shipped shapes, none of them kept: a level's file is read so on another thread, and its shapes after it, since reading
    /// the first of a session took 5 to 7 ms of the frame that builds the bars. A shape that does not read is left out, for the build
    /// to report.
    /// </summary>
    public static (string Id, BarShape Shape)[] ReadAll(string[] ids)
    {
        var read = new List<(string, BarShape)>(ids.Length);
        foreach (string id in ids)
        {
            try
            {
                if (Read(id) is { } shape)
                    read.Add((id, shape));
            }
            catch (InvalidDataException)
            {
            }
        }

        return [.. read];
    }

    /// <summary>Keeps shapes read ahead by <see cref="ReadAll"/>, where none is kept yet under their names.</summary>
    public static void Keep((string Id, BarShape Shape)[] shapes)
    {
        foreach (var (id, shape) in shapes)
            Shipped.TryAdd(id, shape);
    }

    private static BarShape? Read(string id) => PathData().Match(Resources.Text($"{Folder}{id}.svg") ?? "") is { Success: true } path
        ? new BarShape(Outline.FromPathData(path.Groups[1].Value, PixelsPerUnit))
        : null;

    private static SKImage Decode(BarData bar) =>
        (bar.shapeData is { Length: > 0 } bytes ? SKImage.FromEncodedData(bytes) : null)
        ?? throw new InvalidDataException($"the picture of bar {bar.id} cannot be read");

    [GeneratedRegex("""<path\b[^>]*?\sd="([^"]+)["]""")]
    private static partial Regex PathData();
}
