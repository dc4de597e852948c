namespace Quabble.Engine;

/// <summary>The game's random sources. The same seed and the same taps give the same run.</summary>
public static class Rng
{
    private static Random source = new(RunSeed = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue));
    private static Random board = new(RunSeed);

    /// <summary>The seed of this run, from which every <see cref="RandomSource"/> takes its own.</summary>
    internal static int RunSeed { get; private set; }

    /// <summary>Counts the seedings, so that a source of its own knows when to start again.</summary>
    internal static int Seedings { get; private set; }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InsideUnitCircle => Vector2.UnitX.Rotated(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>Seeds both sources, each with a stream of its own, and every <see cref="RandomSource"/>.</summary>
    public static void Seed(int seed)
    {
        (source, board) = (new Random(seed), new Random(seed));
        RunSeed = seed;
        Seedings++;
    }

    /// <summary>Excludes the top; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => RangeOf(source, min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        return new Guid(bytes);
    }

    private static int RangeOf(Random random, int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>
    /// The draws that decide how a board plays out: which way a loose bar first swings, how hard a blast throws. They come from a
    /// source of their own, so that nothing else the game draws meanwhile (a flight of icons, a sound, a popup) changes them.
    /// </summary>
    public static class Board
    {
        /// <summary>From 0 up to, but never, 1.</summary>
        public static float Value => board.NextSingle();

        /// <summary>Excludes the top; an empty range gives its bottom.</summary>
        public static int Range(int min, int max) => RangeOf(board, min, max);

        public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
    }
}
