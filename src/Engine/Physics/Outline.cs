using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using SkiaSharp;
using Vector2 = System.Numerics.Vector2;

namespace Quabble.Engine;

/// <summary>A flat figure, concave or not, that may have openings. Its colliders share its convex pieces.</summary>
public sealed class Outline
{
    private const float SmallestPiece = 1e-4f;
    private const int StepsPerCurve = 12;
    private const byte SolidAlpha = 128;

    /// <param name="contours">The rim, then the openings.</param>
    /// <exception cref="InvalidDataException">The contours enclose nothing, or cross themselves.</exception>
    public Outline(params Vector2[][] contours)
    {
        if (contours.Length == 0 || contours.Any(contour => contour.Length < 3))
            throw new InvalidDataException("an outline needs at least three corners");

        Contours = contours;
        var min = contours[0].Aggregate(Vector2.Min);
        Bounds = new Rect(min, contours[0].Aggregate(Vector2.Max) - min);
        ConvexPieces = CutUp(contours);
    }

    public IReadOnlyList<Vector2[]> Contours { get; }

    public Rect Bounds { get; }

    internal List<Vertices> ConvexPieces { get; }

    public static Outline Box(Vector2 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return new Outline([[new(x, y), new(-x, y), new(-x, -y), new(x, -y)]]);
    }

    /// <summary>Reads SVG path data, in which y points down. Curves become short straight runs.</summary>
    public static Outline FromPathData(string pathData, float pixelsPerUnit)
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new InvalidDataException("its path data does not parse");
        return new Outline([.. CornersOf(path).Select(contour => Simplify(contour, tolerance: 0.7f, pixelsPerUnit))]);
    }

    /// <summary>Traces the largest opaque patch of a picture, around the picture's middle.</summary>
    public static Outline Trace(SKBitmap picture, float pixelsPerUnit)
    {
        using var patches = new SKRegion();
        var pixels = picture.Pixels;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0, start = 0; x <= picture.Width; x++)
            {
                if (x < picture.Width && pixels[y * picture.Width + x].Alpha >= SolidAlpha)
                    continue;
                if (x > start)
                    patches.Op(start, y, x, y + 1, SKRegionOperation.Union);
                start = x + 1;
            }
        }

        using var boundary = patches.GetBoundaryPath() ?? throw new InvalidDataException("its picture is blank");
        var middle = new Vector2(picture.Width, picture.Height) / 2;
        var rim = CornersOf(boundary).MaxBy(contour => ToVertices(contour).GetArea())!;
        return new Outline(Simplify([.. rim.Select(point => point - middle)], tolerance: 1.5f, pixelsPerUnit));
    }

    private static List<List<Vector2>> CornersOf(SKPath path)
    {
        using var segments = path.CreateRawIterator();
        var contours = new List<List<Vector2>>();
        var points = new SKPoint[4];
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            if (verb == SKPathVerb.Move)
                contours.Add([]);
            contours[^1].AddRange(Flatten(verb, points, verb == SKPathVerb.Conic ? segments.ConicWeight() : 1));
        }

        return contours;
    }

    private static IEnumerable<Vector2> Flatten(SKPathVerb verb, SKPoint[] points, float weight)
    {
        Vector2[] p = [.. points.Select(point => new Vector2(point.X, point.Y))];
        var steps = Enumerable.Range(1, StepsPerCurve).Select(step => (t: (float)step / StepsPerCurve, u: 1 - (float)step / StepsPerCurve));
        return verb switch
        {
            SKPathVerb.Move => [p[0]],
            SKPathVerb.Line => [p[1]],
            SKPathVerb.Quad or SKPathVerb.Conic => steps.Select(s =>
                (s.u * s.u * p[0] + 2 * weight * s.u * s.t * p[1] + s.t * s.t * p[2]) / (s.u * s.u + 2 * weight * s.u * s.t + s.t * s.t)),
            SKPathVerb.Cubic => steps.Select(s =>
                s.u * s.u * (s.u * p[0] + 3 * s.t * p[1]) + s.t * s.t * (3 * s.u * p[2] + s.t * p[3])),
            _ => [],
        };
    }

    /// <summary>Drops the corners that matter less than the tolerance, and turns pixels (y down) into units (y up).</summary>
    private static Vector2[] Simplify(List<Vector2> pixels, float tolerance, float pixelsPerUnit)
    {
        if (pixels.Count > 1 && Vector2.Distance(pixels[0], pixels[^1]) < tolerance)
            pixels.RemoveAt(pixels.Count - 1);

        var corners = SimplifyTools.DouglasPeuckerSimplify(ToVertices(pixels), tolerance);
        return [.. corners.Select(corner => new Vector2(corner.X, -corner.Y) / pixelsPerUnit)];
    }

    private static List<Vertices> CutUp(Vector2[][] contours)
    {
        var loops = contours.Select(ToVertices).ToList();
        if (!loops.TrueForAll(loop => loop.GetArea() > SmallestPiece && loop.IsSimple()))
            throw new InvalidDataException("an outline encloses nothing, or crosses itself");

        var rim = loops[0];
        rim.ForceCounterClockWise();
        if (loops.Count == 1 && rim.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && rim.IsConvex())
            return [rim];

        rim.Holes = loops[1..];
        var triangles = Triangulate.ConvexPartition(rim, TriangulationAlgorithm.Delauny, discardAndFixInvalid: false);
        triangles.RemoveAll(triangle => triangle.GetArea() < SmallestPiece);
        return SimpleCombiner.PolygonizeTriangles(triangles);
    }

    private static Vertices ToVertices(IEnumerable<Vector2> points) => new(points.Select(point => point.ToAether()));
}
