namespace Quabble.Engine;

/// <summary>The few sums that .NET does not already have.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>
    /// A sum or product worked out in a long, to the nearest int. Unlike the framework's generic conversion it needs no code compiled
    /// while the game runs, which would fall in the frame that first grants or scores something.
    /// </summary>
    public static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>A whole number in a float to the nearest int; 0 for one that is not a number.</summary>
    public static int Saturated(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(value, int.MinValue, (double)int.MaxValue);

    /// <summary>Where a value lies between two others, clamped to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>The direction in degrees, counter-clockwise from the right.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;
}
