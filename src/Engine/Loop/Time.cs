namespace Quabble.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which does not. Both are seconds since the first frame.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>After a stall the game carries on from where it was rather than racing to catch up.</summary>
    private const float LongestFrame = 0.1f;

    private static double unsimulated;

    public static float Scale { get; set; } = 1;

    public static float Game => (float)PreciseGame;

    public static float Real => (float)PreciseReal;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>How far the frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedFraction => (float)(unsimulated / FixedDelta);

    internal static double PreciseGame { get; private set; }

    internal static double PreciseReal { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = Runtime.IsCovered ? 0 : Math.Min(realSeconds, LongestFrame) * Scale;
        PreciseReal += RealDelta;
        PreciseGame += Delta;
        unsimulated += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (unsimulated < FixedDelta)
            return false;

        unsimulated -= FixedDelta;
        return true;
    }
}
