using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Engine;

/// <summary>The key-value store: texts and numbers, read from memory and saved after the frame that changed them.</summary>
/// <remarks>An entry of another kind than the one asked for reads as the fallback.</remarks>
public static class Prefs
{
    private const string FileName = "prefs.json";

    private static readonly SortedList<string, object> Entries = new(StringComparer.Ordinal);
    private static readonly StringBuilder Buffer = new();
    private static char[] letters = [];
    private static bool isChanged;
    private static bool hasWaitingChange;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key) is int number ? number : fallback;

    public static float GetFloat(string key, float fallback = 0) => Entries.GetValueOrDefault(key) switch
    {
        float number => number,
        int number => number,
        _ => fallback,
    };

    /// <summary>The entry as text whatever its kind, or null without one.</summary>
    public static string? GetRaw(string key) => Entries.GetValueOrDefault(key) switch
    {
        null => null,
        string text => text,
        var number => Json.Write(number),
    };

    /// <param name="canWait">For a value that ticks: it is saved with the next other change, or when the game pauses or ends.</param>
    public static void SetString(string key, string value, bool canWait = false) => Set(key, value, canWait);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => isChanged |= Entries.Remove(key);

    public static void DeleteAll()
    {
        Entries.Clear();
        isChanged = true;
    }

    internal static void Load()
    {
        Entries.Clear();
        isChanged = hasWaitingChange = false;
        foreach (var (key, value) in SafeFile.Read(FileName, Json.ReadObject) ?? [])
        {
            if (ToEntry(value) is { } entry)
                Entries[key] = entry;
            else
                Log.Warning($"{FileName}: '{key}' is neither a text nor a number in range, and is ignored.");
        }
    }

    internal static void EndWaiting() => isChanged |= hasWaitingChange;

    internal static void StageChanges()
    {
        if (!isChanged)
            return;
        isChanged = hasWaitingChange = false;
        SafeFile.Write(FileName, Serialize());
    }

    // The store changes at most moves, so this reuses its buffers and makes no text of the whole store, only the bytes that are saved.
    // Symbol keeps NaN and the infinities numbers.
    private static byte[] Serialize()
    {
        using var json = new JsonTextWriter(new StringWriter(Buffer.Clear()));
        (json.Formatting, json.FloatFormatHandling) = (Formatting.Indented, FloatFormatHandling.Symbol);
        json.WriteStartObject();
        foreach (var (key, value) in Entries)
        {
            json.WritePropertyName(key);
            json.WriteValue(value);
        }

        json.WriteEndObject();
        json.Flush();
        if (letters.Length < Buffer.Length)
            letters = new char[Buffer.Capacity];
        Buffer.CopyTo(0, letters, Buffer.Length);
        return Encoding.UTF8.GetBytes(letters, 0, Buffer.Length);
    }

    private static void Set(string key, object value, bool canWait = false)
    {
        if (value.Equals(Entries.GetValueOrDefault(key)))
            return;

        hasWaitingChange |= canWait;
        isChanged |= !canWait;
        Entries[key] = value;
    }

    private static object? ToEntry(JToken? token) => (token as JValue)?.Value switch
    {
        string text => text,
        long number and >= int.MinValue and <= int.MaxValue => (int)number,
        double number => (float)number,
        _ => null,
    };
}
