/*
 * Splits one line's words into a kind, a name and a table of unread values, which the typed
 * readers then empty. Each reader takes its key out of the table, so a key can be read only once.
 * RequireAllRead must come last, because whatever is left by then is a key that no reader asked
 * for.
 */
namespace Quabble.Levels;

/// <summary>One line of a design file: a kind, a name, and then flags and key=value pairs in any order.</summary>
internal sealed class DesignLine
{
    private readonly Dictionary<string, string> unread = [];

    public DesignLine(string[] words)
    {
        // An equals sign in the second word means that the name was left out, as in 'hole ice=2'.
        if (words.Length < 2 || words[1].Contains('='))
            throw new FormatException($"'{words[0]}' needs a name");

        (Kind, Name) = (words[0], words[1]);
        // Only the first equals sign splits, so a value may hold more of them; a bare flag gets an
        // empty value.
        foreach (string[] pair in words.Skip(2).Select(word => word.Split('=', 2)))
        {
            if (!unread.TryAdd(pair[0], pair.ElementAtOrDefault(1) ?? ""))
                throw new FormatException($"'{pair[0]}' is given twice");
        }
    }

    public string Kind { get; }

    public string Name { get; }

    public bool Flag(string key) => unread.Remove(key);

    public string Text(string key) => unread.Remove(key, out string? value) ? value : throw new FormatException($"'{key}' is missing");

    public float Number(string key, float fallback) => unread.ContainsKey(key) ? PointText.Number(Text(key)) : fallback;

    public int Count(string key, int? fallback = null)
    {
        if (fallback is not null && !unread.ContainsKey(key))
            return fallback.Value;

        string text = Text(key);
        return int.TryParse(text, out int count) && count >= 0 ? count : throw new FormatException($"'{text}' is not a count");
    }

    public Vector2 Point(string key) => PointText.Parse(Text(key));

    public T Choice<T>(string key, T? fallback = null) where T : struct, Enum
    {
        if (fallback is not null && !unread.ContainsKey(key))
            return fallback.Value;

        string text = Text(key);
        // TryParse also takes numbers, so IsDefined is needed to turn down one that no member has.
        return Enum.TryParse(text, ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw new FormatException($"'{text}' is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");
    }

    /// <summary>Catches a misspelt key, which would otherwise be passed over in silence.</summary>
    public void RequireAllRead()
    {
        if (unread.Count > 0)
            throw new FormatException($"a {Kind} has no '{unread.Keys.First()}'");
    }
}
