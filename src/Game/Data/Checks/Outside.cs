namespace Quabble.Data;

/// <summary>
/// Sound bounds for the numbers that come from outside the game: remote values, the cloud copy, the owed-rewards record and the save.
/// </summary>
/// <remarks>
/// Call these where such a number is read, before anything uses it. A value out of bounds is logged once, with its name, and the
/// caller's default takes its place; the rest of the record is kept. Arithmetic on balances stays saturating all the same.
/// </remarks>
public static class Outside
{
    /// <summary>The most that one price may ask or one reward may give, far above anything the game sells or hands out.</summary>
    public const int MaxAmount = 10_000_000;

    private static readonly HashSet<(string What, string Value)> Reported = [];

    /// <summary>A price: at least 1 and at most <see cref="MaxAmount"/>.</summary>
    public static int Price(string what, int value, int fallback) => Within(what, value, 1, MaxAmount, fallback);

    /// <summary>An amount that a reward gives, in pieces or minutes: at least 1 and at most <see cref="MaxAmount"/>.</summary>
    public static int Reward(string what, int value, int fallback) => Within(what, value, 1, MaxAmount, fallback);

    /// <summary>A stored balance or count: never below zero. A full one stays as it is, as the saturating sums leave it.</summary>
    public static int Balance(string what, int value) => Within(what, value, 0, int.MaxValue, 0);

    /// <summary>Any other number with a sound range, both ends included.</summary>
    public static int Within(string what, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max)
            return value;

        Report(what, $"{value}", $"is outside {min} to {max}; {fallback} is used instead");
        return fallback;
    }

    /// <summary>A number held between two ends: one beyond them becomes the nearer end.</summary>
    public static int Clamp(string what, int value, int min, int max)
    {
        int held = Math.Clamp(value, min, max);
        if (held != value)
            Report(what, $"{value}", $"is outside {min} to {max}; {held} is used instead");
        return held;
    }

    /// <summary>At most <paramref name="max"/> entries of a list; those after are dropped, with one line.</summary>
    public static void Bound<T>(string what, List<T> entries, int max)
    {
        if (entries.Count <= max)
            return;

        Report(what, $"{entries.Count} entries", $"is more than the {max} it may hold; the first {max} are kept");
        entries.RemoveRange(max, entries.Count - max);
    }

    /// <summary>Whether the value names one of the kinds of <typeparamref name="T"/>; one of no known kind costs a line.</summary>
    public static bool IsKnown<T>(string what, T value) where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            return true;

        Report(what, "no known kind", "is left out");
        return false;
    }

    /// <summary>A stored list of counts, each never below zero.</summary>
    public static int[] Balances(string what, int[] values)
    {
        for (int i = 0; i < values.Length; i++)
            values[i] = Balance($"{what}[{i}]", values[i]);
        return values;
    }

    /// <summary>A stored share of a whole, from 0 to 1: one beyond becomes the nearer end, and one that is not a number 0.</summary>
    public static float Share(string what, float value)
    {
        float held = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        if (held != value)
            Report(what, $"{value}", $"is outside 0 to 1; {held} is used instead");
        return held;
    }

    /// <summary>A stored list of shares of a whole.</summary>
    public static float[] Shares(string what, float[] values)
    {
        for (int i = 0; i < values.Length; i++)
            values[i] = Share($"{what}[{i}]", values[i]);
        return values;
    }

    /// <summary>A stored kind: one that <typeparamref name="T"/> does not name takes the default.</summary>
    public static T Kind<T>(string what, T value, T fallback) where T : struct, Enum
    {
        if (Enum.IsDefined(value))
            return value;

        Report(what, $"{value}", $"names no {typeof(T).Name}; {fallback} is used instead");
        return fallback;
    }

    /// <summary>
    /// The check of a stored moment of an offer's clock, an end or the last time something happened, which the game never sets more than
    /// <paramref name="ahead"/> past the device's local now: one later is brought back to that, so that no end in the year 9999 keeps
    /// an offer open, or a cooldown shut, for ever. A day more is allowed for a moment stored in another time zone.
    /// </summary>
    public static Func<string, DateTime, DateTime> NoLaterThan(TimeSpan ahead) => (what, value) =>
    {
        var latest = Clock.Now + ahead + TimeSpan.FromDays(1);
        if (value <= latest)
            return value;

        var held = DateTime.SpecifyKind(latest, value.Kind);
        Report(what, $"{value:u}", $"is later than an offer's clock can run; {held:u} is used instead");
        return held;
    };

    /// <summary>
    /// A stored list of picks, each one of <paramref name="min"/> to <paramref name="max"/> and each once: one outside or repeated is
    /// dropped, with one line for the list. The order of the rest is kept.
    /// </summary>
    public static List<int> Picks(string what, List<int>? picks, int min, int max) =>
        Picks(what, picks, pick => pick >= min && pick <= max, $"each one of {min} to {max} once");

    /// <summary>A stored list of picks, each one that <paramref name="isKnown"/> allows and each once; the same otherwise.</summary>
    public static List<int> Picks(string what, List<int>? picks, Predicate<int> isKnown, string rule)
    {
        var kept = new List<int>();
        foreach (int pick in picks ?? [])
        {
            if (isKnown(pick) && !kept.Contains(pick))
                kept.Add(pick);
        }

        if (picks is null || kept.Count != picks.Count)
            Report(what, $"[{string.Join(", ", picks ?? [])}]", $"holds picks that are not {rule}; [{string.Join(", ", kept)}] is kept");
        return kept;
    }

    /// <summary>Says once that a value of a record is left out, and why.</summary>
    public static void Refuse(string what, string value, string verdict) => Report(what, value, verdict);

    // A bad value read again and again is still worth only one line.
    private static void Report(string what, string value, string verdict)
    {
        lock (Reported)
        {
            if (!Reported.Add((what, value)))
                return;
        }

        Log.Warning($"{what} of {value} {verdict}.");
    }
}
