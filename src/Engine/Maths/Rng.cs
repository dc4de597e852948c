namespace Quabble.Engine;

/// <summary>The game's one random source. The same seed and the same taps give the same run.</summary>
public static class Rng
{
    private static Random source = new(RunSeed = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>The seed of this run, from which every <see cref="RandomSource"/> takes its own.</summary>
    internal static int RunSeed { get; private set; }

    /// <summary>Counts the seedings, so that a source of its own knows when to start again.</summary>
    internal static int Seedings { get; private set; }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed)
    {
        source = new Random(seed);
        RunSeed = seed;
        Seedings++;
    }

    /// <summary>Excludes the top; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new Guid(bytes);
    }
}
