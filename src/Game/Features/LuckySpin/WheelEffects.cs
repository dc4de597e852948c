using Quabble.UI;
using static Quabble.Shell.Sparks;

namespace Quabble.Features;

/// <summary>The wheel's effects while it turns: rings that spread from the hub, and gold dust over the wheel at full speed.</summary>
public static class WheelEffects
{
    public static ParticleSystem Ring() => new(new Emitter(Picture("ring"))
    {
        Rate = 2,
        Colors = [Palette.Reward.Lighter(0.5f)],
        Size = (200, 200),
        Life = 0.9f,
        Growth = new Curve((0, 0.4f), (1, 3.2f)),
    })
    { PlayOnEnable = true };

    public static ParticleSystem Dust(float size) => new(new Emitter(Picture("sparkle"))
    {
        Rate = 40,
        Area = new Vector2(size * 0.8f),
        Colors = Gold,
        Size = (18, 40),
        Life = (0.4f, 0.8f),
        Spin = (-120, 120),
        Growth = Blink,
    })
    { PlayOnEnable = true };
}
