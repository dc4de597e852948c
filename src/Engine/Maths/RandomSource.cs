namespace Quabble.Engine;

/// <summary>
/// A random source of its own, for work whose draws depend on how long things take, such as the loading screen's bar or the
/// services that start beside it: however often it draws, <see cref="Rng"/> gives the game's rules the same numbers. It takes its
/// seed from the run's and its name, so the same seed still gives the same run.
/// </summary>
public sealed class RandomSource(string name)
{
    private readonly int salt = StableHash(name);
    private Random? source;
    private int seeding = -1;

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => Source.NextSingle();

    public float Range(float min, float max) => min + (max - min) * Value;

    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new Guid(bytes);
    }

    private Random Source
    {
        get
        {
            if (source is null || seeding != Rng.Seedings)
            {
                source = new Random(Rng.RunSeed ^ salt);
                seeding = Rng.Seedings;
            }

            return source;
        }
    }

    /// <summary>The same number in every process, unlike <see cref="string.GetHashCode()"/>.</summary>
    private static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char letter in text)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }
}
