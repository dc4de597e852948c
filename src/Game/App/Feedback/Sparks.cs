/*
 * Supplies the building blocks of the particle effects: shared colours, curves over a particle's
 * life, and factories that return an emitter with its usual settings. Streaks and Smoke start from
 * Scatter and override part of it, so a change to Scatter reaches them too. Callers in Effects
 * adjust the result further using "with", and pass a count of 0 where a Rate is to supply the
 * particles instead.
 */
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The emitters that the game's <see cref="Effects"/> are put together from.</summary>
internal static class Sparks
{
    public static readonly Color[] Gold = [Palette.Reward, Palette.Reward.Lighter(0.45f), Color.White];
    /// <summary>
    /// The middle colour lies halfway between Reward and Danger. FuseSparks spreads this array into
    /// a new one to add pure Danger, leaving the shared one unchanged.
    /// </summary>
    public static readonly Color[] Fire = [Palette.Reward, Color.Lerp(Palette.Reward, Palette.Danger, 0.5f), Palette.Reward.Lighter(0.6f)];
    public static readonly Color[] Party = [Palette.Danger, Palette.Reward, Palette.Go, Palette.Neutral, Palette.Frame, Palette.Card];

    /// <summary>
    /// Each pair is a point in the particle's life, from 0 to 1, and the scale there: this one
    /// starts at a quarter of its size and is at 0.8 after 35% of its life.
    /// </summary>
    public static readonly Curve Swell = new((0, 0.25f), (0.35f, 0.8f), (1, 1));
    public static readonly Curve Shrink = new((0, 0.6f), (0.15f, 1), (0.55f, 0.85f), (1, 0));
    public static readonly Curve Blink = new((0, 0), (0.35f, 1), (1, 0));

    /// <summary>
    /// Stays opaque for the first quarter of the life, then fades to nothing at the end; a Flash of
    /// 0.35 seconds begins fading after about 0.09.
    /// </summary>
    private static readonly Curve EarlyFade = new((0.25f, 1), (1, 0));

    public static Sprite Picture(string name) => Sprite.Load($"fx/{name}");

    /// <summary>One picture that swells and fades on the spot.</summary>
    public static Emitter Flash(string picture, float size, Color color, float seconds = 0.35f) =>
        new(Picture(picture)) { Burst = 1, Size = size, Life = seconds, Colors = [color], Growth = Swell, Fade = EarlyFade };

    /// <summary>Bits that shoot out all round and come to rest about <paramref name="reach"/> pixels away.</summary>
    public static Emitter Scatter(string picture, int count, float size, float reach, params Color[] colors) => new(Picture(picture))
    {
        Burst = count,
        Colors = colors,
        Size = (size * 0.55f, size),
        Life = (0.45f, 0.75f),
        Speed = (reach * 3, reach * 6.5f),
        Drag = 6,
        Spin = (-160, 160),
        Growth = Shrink,
    };

    /// <summary>
    /// Scatter's speeds still follow from reach, but the life is shorter and particles begin away
    /// from the centre: a reach of 40 gives a Radius of 10, which Pop widens to 46.
    /// </summary>
    public static Emitter Streaks(int count, float size, float reach, params Color[] colors) =>
        Scatter("streak", count, size, reach, colors) with { FacesMotion = true, Life = (0.25f, 0.42f), Radius = reach / 4 };

    /// <summary>
    /// The negative gravity makes the puffs drift upwards, where Debris with its positive value
    /// falls.
    /// </summary>
    public static Emitter Smoke(int count, float size, float reach, params Color[] colors) =>
        Scatter("puff", count, size, reach, colors) with { Angle = (-30, 30), Spin = (-50, 50), Gravity = -160 };

    /// <summary>Solid pieces that are thrown up, tumble and fall.</summary>
    public static Emitter Debris(string picture, int count, float size, float speed = 750) => new(Picture(picture))
    {
        Burst = count,
        Size = (size * 0.5f, size),
        Life = (0.55f, 0.85f),
        Speed = (speed * 0.45f, speed),
        Spread = 220,
        Radius = 14,
        Gravity = 2300,
        Angle = (0, 360),
        Spin = (-600, 600),
    };

    /// <summary>
    /// Speeds run from a quarter of the given value up to all of it, so 2000 gives 500 to 2000 and
    /// the pieces spread out. The fade starts at 80% of the life, after 2.4 seconds for a piece
    /// that lasts 3.
    /// </summary>
    public static Emitter Paper(int count, float speed) => new(Picture("confetti_strip"), Picture("confetti_curl"), Picture("star"))
    {
        Burst = count,
        Colors = Party,
        Size = (36, 64),
        Life = (2, 3),
        Speed = (speed * 0.25f, speed),
        Gravity = 1150,
        Drag = 2.3f,
        Angle = (0, 360),
        Spin = (-260, 260),
        Flutter = (1.5f, 4),
        Fade = new Curve((0.8f, 1), (1, 0)),
    };
}
