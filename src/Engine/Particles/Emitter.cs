namespace Quabble.Engine;

/// <summary>
/// One kind of particle in an effect: how it is born, moves and fades. Lengths are canvas pixels, angles degrees, y is up.
/// </summary>
public sealed record Emitter(params Sprite[] Sprites)
{
    private static readonly Curve Steady = new((0, 1));
    private static readonly Curve LateFade = new((0.6f, 1), (1, 0));

    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Seconds after the effect starts at which this emitter does.</summary>
    public float Delay { get; init; }

    /// <summary>How many are born at once at the start, fanned evenly over the spread.</summary>
    public int Burst { get; init; }

    /// <summary>How many are born each second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The middle of the box that they are born in.</summary>
    public Vector2 Offset { get; init; }

    public Vector2 Area { get; init; }

    /// <summary>How far along its heading a particle starts.</summary>
    public float Radius { get; init; }

    public Between Life { get; init; } = 0.5f;
    public Between Speed { get; init; }
    public float Direction { get; init; } = 90;
    public float Spread { get; init; } = 360;

    /// <summary>The downward pull, in pixels a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle: about the share of its speed lost each second.</summary>
    public float Drag { get; init; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public Between Size { get; init; } = 30;

    /// <summary>The size over a particle's life, from 0 to 1, as a factor.</summary>
    public Curve Growth { get; init; } = Steady;

    /// <summary>The opacity over a particle's life, from 0 to 1.</summary>
    public Curve Fade { get; init; } = LateFade;

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>How many times a second a particle turns over like falling paper.</summary>
    public Between Flutter { get; init; }

    /// <summary>Points the sprite's right side along the particle's path, as for sparks.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>Leaves particles where they were born when the node moves on, as for trails.</summary>
    public bool StaysBehind { get; init; }

    internal bool Streams => Rate > 0;

    /// <summary>The most that one play can have alive together.</summary>
    internal int Capacity => Burst + (Streams ? (int)(Rate * Math.Min(Life.Max, Duration)) + 2 : 0);
}
