/*
 * Converts remote values between their text form and typed fields, so that the store can treat
 * numbers, switches, enums and JSON records alike. The factories choose a parser and a formatter
 * and wrap them in Typed. Cached and remote texts both pass through Apply, which parses and then
 * sets, or logs a warning and keeps the old value.
 */
using Newtonsoft.Json;

namespace Quabble.Services;

/// <summary>Ties one remote key to the field that holds its value and to its entry in the key-value store.</summary>
internal abstract class RemoteEntry(RemoteConfigControl.RemoteConfig key)
{
    // Skipping nulls leaves a member its default, so no reader ever meets half a record.
    private static readonly JsonSerializerSettings RecordReading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = ReflectedContracts.Instance,
    };

    public string Key { get; } = key.ToString();

    /// <summary>The field's value in the form that the remote service carries.</summary>
    public abstract string Text { get; }

    /// <summary>
    /// Passing Prefs.SetInt stores the number as an int; loading still reads it back as raw text
    /// through the same parser as a remote value.
    /// </summary>
    public static RemoteEntry Of(RemoteConfigControl.RemoteConfig key, Func<int> get, Action<int> set) =>
        new Typed<int>(key, get, set, RemoteText.ToInt, value => value.ToString(), Prefs.SetInt);

    public static RemoteEntry Of(RemoteConfigControl.RemoteConfig key, Func<float> get, Action<float> set) =>
        new Typed<float>(key, get, set, RemoteText.ToFloat, value => value.ToString(), Prefs.SetFloat);

    public static RemoteEntry Of(RemoteConfigControl.RemoteConfig key, Func<bool> get, Action<bool> set) =>
        new Typed<bool>(key, get, set, RemoteText.ToBool, value => value.ToString());

    public static RemoteEntry Of(RemoteConfigControl.RemoteConfig key, Func<string> get, Action<string> set) =>
        new Typed<string>(key, get, set, text => text, text => text);

    public static RemoteEntry Member<T>(RemoteConfigControl.RemoteConfig key, Func<T> get, Action<T> set) where T : struct, Enum =>
        new Typed<T>(key, get, set, RemoteText.ToMember<T>, member => member.ToString());

    public static RemoteEntry Record<T>(RemoteConfigControl.RemoteConfig key, Func<T> get, Action<T> set) where T : class =>
        new Typed<T>(key, get, set, ReadRecord<T>, Json.Write);

    public void LoadCached()
    {
        // A key that was never cached gives null here, and the field keeps its built-in default.
        if (Prefs.GetRaw(Key) is { } text)
            Apply(text, "cached");
    }

    public void ApplyRemote(string text) => Apply(text, "remote");

    public abstract void SaveCached();

    protected abstract void Set(string text);

    private static T ReadRecord<T>(string text) where T : class
    {
        // The JSON text "null" and an empty text both deserialize to null; the exception sends
        // them to Apply's warning, so the field keeps its earlier record.
        var record = JsonConvert.DeserializeObject<T>(text, RecordReading) ?? throw new FormatException("It holds no record.");
        (record as ICheckedRecord)?.Check();
        return record;
    }

    private void Apply(string text, string origin)
    {
        // One bad value must not stop the loop over the remaining entries. Only failures to read
        // the text are caught; any other exception still escapes.
        try
        {
            Set(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException or JsonException)
        {
            Log.Warning($"The {origin} value of {Key} is unreadable and is ignored. {error.Message}");
        }
    }

    private sealed class Typed<T>(
        RemoteConfigControl.RemoteConfig key,
        Func<T> get,
        Action<T> set,
        Func<string, T> parse,
        Func<T, string> format,
        Action<string, T>? cacheAsNumber = null) : RemoteEntry(key)
    {
        public override string Text => format(get());

        public override void SaveCached()
        {
            if (cacheAsNumber != null)
                cacheAsNumber(Key, get());
            else
                Prefs.SetString(Key, Text);
        }

        /// <summary>
        /// Parsing finishes before the setter runs, so a text that fails leaves the field
        /// untouched.
        /// </summary>
        protected override void Set(string text) => set(parse(text));
    }
}
