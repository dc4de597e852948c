namespace Quabble.Levels;

/// <summary>Drops the last digits of computed poses, which differ between processors and would make level files look stale.</summary>
internal static class Rounded
{
    // Adding zero turns a negative zero into a plain one.
    public static float Number(float value) => MathF.Round(value, 3) + 0f;

    public static Vector2Ser Point(Vector2 point) => new(Number(point.X), Number(point.Y));
}
