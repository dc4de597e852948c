/*
 * Writes points rounded to two decimals and parses them back, throwing a FormatException for
 * anything but two finite numbers.
 */
namespace Quabble.Headless;

/// <summary>Points as designs and solutions write them: x,y in world units.</summary>
public static class PointText
{
    /// <summary>
    /// Adding 0f turns negative zero into zero, so -0.001 is written as 0, not -0.
    /// </summary>
    public static string Of(Vector2 point) => $"{MathF.Round(point.X, 2) + 0f},{MathF.Round(point.Y, 2) + 0f}";

    public static Vector2 Parse(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : throw new FormatException($"'{text}' is not a point");

    public static float Number(string text) =>
        float.TryParse(text, out float number) && float.IsFinite(number) ? number : throw new FormatException($"'{text}' is not a number");
}
