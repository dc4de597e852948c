/*
 * Turns contours, given as corner arrays, SVG path data or the opaque pixels of a picture, into
 * convex polygons for the physics library. FromPathData and Trace both flatten a Skia path into
 * lists of corners, simplify those in pixels, then scale and flip them into units. Each way in
 * ends at the constructor, which checks the contours, measures the rim and cuts the area up once,
 * so that colliders need not repeat the work.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using SkiaSharp;
using Vector2 = System.Numerics.Vector2;

namespace Quabble.Engine;

/// <summary>A flat figure, concave or not, that may have openings. Its colliders share its convex pieces.</summary>
public sealed class Outline
{
    /// <summary>
    /// An area in square units: a contour must exceed it, and triangles below it are dropped after
    /// the cutting.
    /// </summary>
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
        // Only the rim is measured, as openings lie within it and cannot widen the bounds.
        var (min, max) = (contours[0][0], contours[0][0]);
        foreach (var corner in contours[0])
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        Bounds = new Rect(min, max - min);
        ConvexPieces = CutUp(contours);
    }

    public IReadOnlyList<Vector2[]> Contours { get; }

    public Rect Bounds { get; }

    internal List<Vertices> ConvexPieces { get; }

    public static Outline Box(Vector2 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        // The corners run counter-clockwise around the origin: a size of (2, 1) starts at (1, 0.5)
        // and goes on to (-1, 0.5).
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
            // Each run of solid pixels in a row joins the region as a strip one pixel high. The
            // loop goes one step past the last column so that a run touching the right edge is
            // closed too: in a row 5 wide with pixels 2 to 4 solid, x = 5 adds the strip from 2 up
            // to 5.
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
        // Area picks the rim among all the boundary's contours; smaller patches and any openings
        // are left out.
        var rim = CornersOf(boundary).MaxBy(contour => ToVertices(contour).GetArea())!;
        for (int i = 0; i < rim.Count; i++)
            rim[i] -= middle;
        return new Outline(Simplify(rim, tolerance: 1.5f, pixelsPerUnit));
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
            // A contour must be opened by a move before anything is added to it. Only conics carry
            // a weight; 1 makes the shared formula in Flatten an ordinary quadratic.
            Flatten(contours[^1], verb, points, verb == SKPathVerb.Conic ? segments.ConicWeight() : 1);
        }

        return contours;
    }

    /// <remarks>
    /// Loops over arrays, not queries: queries over points would be compiled in the frame of the first board that makes a bar of a
    /// new shape, and so for the rest of this file.
    /// </remarks>
    private static void Flatten(List<Vector2> into, SKPathVerb verb, SKPoint[] points, float weight)
    {
        var p = new Vector2[points.Length];
        for (int i = 0; i < p.Length; i++)
            p[i] = new Vector2(points[i].X, points[i].Y);

        // The first point of a line or curve is where the previous segment ended and is already in
        // the list, so only later points are added. A closing verb adds nothing, since contours
        // close implicitly.
        if (verb == SKPathVerb.Move)
            into.Add(p[0]);
        else if (verb == SKPathVerb.Line)
            into.Add(p[1]);
        else if (verb is SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic)
        {
            // Starting at step 1 skips the known start, and step 12 gives t = 1, which lands on
            // the curve's end point. With weight 1 the divisor is (u + t) squared, which is 1.
            for (int step = 1; step <= StepsPerCurve; step++)
            {
                var (t, u) = ((float)step / StepsPerCurve, 1 - (float)step / StepsPerCurve);
                into.Add(verb == SKPathVerb.Cubic
                    ? u * u * (u * p[0] + 3 * t * p[1]) + t * t * (3 * u * p[2] + t * p[3])
                    : (u * u * p[0] + 2 * weight * u * t * p[1] + t * t * p[2]) / (u * u + 2 * weight * u * t + t * t));
            }
        }
    }

    /// <summary>Drops the corners that matter less than the tolerance, and turns pixels (y down) into units (y up).</summary>
    private static Vector2[] Simplify(List<Vector2> pixels, float tolerance, float pixelsPerUnit)
    {
        // A path often returns to its first point before closing; that near-duplicate would leave
        // a tiny edge. This shortens the caller's list.
        if (pixels.Count > 1 && Vector2.Distance(pixels[0], pixels[^1]) < tolerance)
            pixels.RemoveAt(pixels.Count - 1);

        var corners = SimplifyTools.DouglasPeuckerSimplify(ToVertices(pixels), tolerance);
        var units = new Vector2[corners.Count];
        // The tolerance was applied in pixels, before this scaling. At 100 pixels a unit, (50,
        // -20) becomes (0.5, 0.2); the flip also reverses the winding, which CutUp puts right for
        // the rim.
        for (int i = 0; i < units.Length; i++)
            units[i] = new Vector2(corners[i].X, -corners[i].Y) / pixelsPerUnit;
        return units;
    }

    private static List<Vertices> CutUp(Vector2[][] contours)
    {
        var loops = new List<Vertices>(contours.Length);
        foreach (var contour in contours)
            loops.Add(ToVertices(contour));
        if (!loops.TrueForAll(loop => loop.GetArea() > SmallestPiece && loop.IsSimple()))
            throw new InvalidDataException("an outline encloses nothing, or crosses itself");

        var rim = loops[0];
        // This may reverse the corners, but only in the copy made above, so Contours keeps the
        // order it was given.
        rim.ForceCounterClockWise();
        // A lone convex rim within the library's corner limit serves whole, with no cutting.
        if (loops.Count == 1 && rim.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && rim.IsConvex())
            return [rim];

        rim.Holes = loops[1..];
        var triangles = Triangulate.ConvexPartition(rim, TriangulationAlgorithm.Delauny, discardAndFixInvalid: false);
        triangles.RemoveAll(triangle => triangle.GetArea() < SmallestPiece);
        // Joins neighbouring triangles into larger convex pieces, so that a collider needs fewer
        // fixtures.
        return SimpleCombiner.PolygonizeTriangles(triangles);
    }

    private static Vertices ToVertices(List<Vector2> points)
    {
        var corners = new Vertices(points.Count);
        for (int i = 0; i < points.Count; i++)
            corners.Add(points[i].ToAether());
        return corners;
    }

    private static Vertices ToVertices(Vector2[] points)
    {
        var corners = new Vertices(points.Length);
        foreach (var point in points)
            corners.Add(point.ToAether());
        return corners;
    }
}
