namespace Quabble.Shell;

/// <summary>A cubic Bézier curve.</summary>
public readonly record struct BezierCurve(Vector2 Start, Vector2 StartHandle, Vector2 EndHandle, Vector2 End)
{
    public Vector2 GetPoint(float t)
    {
        t = Maths.Clamp01(t);
        float rest = 1 - t;
        return rest * rest * rest * Start + 3 * rest * t * (rest * StartHandle + t * EndHandle) + t * t * t * End;
    }

    /// <summary>Evenly timed points from the start up to, but without, the end.</summary>
    public Vector2[] GetSegments(int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
            points[i] = GetPoint((float)i / count);
        return points;
    }
}
