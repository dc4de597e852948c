namespace Quabble.Data;

/// <summary>Reads the JSON text that a persistent value keeps in the key-value store.</summary>
internal static class StoredJson
{
    private static readonly HashSet<(string Key, string Text)> Reported = [];

    /// <summary>The value under a key that exists; text that is not a <typeparamref name="T"/> is reported and gives the default.</summary>
    public static T Read<T>(string key, T defaultValue)
    {
        string text = Prefs.GetRaw(key) ?? "";
        if (Json.TryRead(text, out T? value, out _))
            return value;

        // A stored null is well-formed, and a damaged entry that is read again and again is worth one line.
        if (text != "null" && Reported.Add((key, text)))
            Log.Warning($"Failed to deserialize PlayerPrefs key '{key}' to type '{typeof(T).FullName}'. Using default value.");
        return defaultValue;
    }
}
