namespace Quabble.Shell;

/// <summary>Rounds the corners of a line of points.</summary>
public sealed class LineRendererSmoother
{
    /// <summary>How far each curve keeps to the line's direction at its ends.</summary>
    public float SmoothingLength { get; set; } = 2;

    public int SmoothingSections { get; set; } = 10;

    /// <summary>Replaces each segment by samples of a curve through the same ends.</summary>
    public void Smooth(List<Vector2> line)
    {
        if (line.Count < 2)
            return;

        Vector2[] points = [.. line];
        line.Clear();
        for (int i = 1; i < points.Length; i++)
        {
            var curve = new BezierCurve(points[i - 1], points[i - 1] + Handle(i - 1), points[i] - Handle(i), points[i]);
            line.AddRange(curve.GetSegments(SmoothingSections));
        }

        Vector2 Handle(int at) =>
            (points[Math.Min(at + 1, points.Length - 1)] - points[Math.Max(at - 1, 0)]).Normalized() * SmoothingLength;
    }
}
