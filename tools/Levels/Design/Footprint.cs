/*
 * Answers how far a point lies from a bar and whether two bars overlap. Corners are taken through
 * the node on each call, so the answers follow its present pose.
 */
namespace Quabble.Levels;

/// <summary>The area of the board under a bar design.</summary>
/// <param name="contours">The rim, then the openings, in the node's own space.</param>
public sealed class Footprint(IReadOnlyList<Vector2[]> contours, Node node)
{
    public IEnumerable<Vector2[]> Contours => contours.Select(contour => Array.ConvertAll(contour, node.ToWorld));

    /// <summary>
    /// The modulo closes each contour: of 4 corners, the last joins corner 0.
    /// </summary>
    private (Vector2 From, Vector2 To)[] Edges =>
        [.. Contours.SelectMany(corners => corners.Select((corner, index) => (corner, corners[(index + 1) % corners.Length])))];

    public float DistanceTo(Vector2 point) => Contains(point) ? 0 : Edges.Min(edge => Distance(edge.From, edge.To, point));

    public bool Overlaps(Footprint other)
    {
        var (mine, theirs) = (Edges, other.Edges);
        // The corner tests catch a bar lying wholly within another, where no edges cross; the edge
        // tests catch the rest.
        return Contains(theirs[0].From) || other.Contains(mine[0].From)
            || mine.Any(a => theirs.Any(b => Separates(a, b) && Separates(b, a)));
    }

    /// <summary>
    /// Counts edges crossed on one side of the point; odd is inside. A point in an opening crosses
    /// rim and opening, 2 in all, and is outside.
    /// </summary>
    private bool Contains(Vector2 point) =>
        Edges.Count(edge => edge.From.Y > point.Y != edge.To.Y > point.Y && Side(edge, point) > 0 == edge.To.Y > edge.From.Y) % 2 == 1;

    private static bool Separates((Vector2 From, Vector2 To) line, (Vector2 From, Vector2 To) edge) =>
        Side(line, edge.From) > 0 != Side(line, edge.To) > 0;

    private static float Side((Vector2 From, Vector2 To) line, Vector2 point) => Vector2.Cross(line.To - line.From, point - line.From);

    private static float Distance(Vector2 from, Vector2 to, Vector2 point)
    {
        // Clamping keeps the nearest spot between the edge's ends.
        float along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }
}
