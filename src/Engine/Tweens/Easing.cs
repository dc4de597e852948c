namespace Quabble.Engine;

/// <summary>
/// The formulas behind <see cref="Ease"/>. Each family is written once, as its "In" form, and mirrored for the other two.
/// </summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Evaluate(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);

        int form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>A fall and three rebounds, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (apex, height) = x switch { < 1 => (0, 1), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return (x - apex) * (x - apex) + 1 - height;
    }
}
