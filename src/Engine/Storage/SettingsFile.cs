using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quabble.Engine;

/// <summary>A JSON object shipped in the assets, overridden key by key by the file of the same name in the data folder.</summary>
public sealed class SettingsFile
{
    private readonly string fileName;

    // Strongest first: what the program set, the data folder's file, the shipped file.
    private readonly JObject[] layers;

    /// <param name="name">The file's name without ".json".</param>
    public SettingsFile(string name)
    {
        fileName = name + ".json";
        layers = [[], Parse(ReadLocal), Parse(() => Resources.Text(fileName))];
    }

    public IEnumerable<string> Keys => layers.Reverse().SelectMany(layer => layer.Properties()).Select(entry => entry.Name).Distinct();

    /// <summary>The key's strongest value. One of the wrong type is reported once and passed over.</summary>
    public T Get<T>(string key, T fallback)
    {
        foreach (var layer in layers)
        {
            if (!layer.TryGetValue(key, out var token))
                continue;

            // A value already of the type asked for, such as a switch that is read every few seconds, needs no conversion.
            if (token is JValue { Value: T plain })
                return plain;
            if (Json.TryRead(token.ToString(Formatting.None), out T? value, out string error))
                return value;

            Log.Warning($"{fileName}: '{key}' is not a valid {typeof(T).Name} and is ignored. {error}");
            layer.Remove(key);
        }

        return fallback;
    }

    /// <summary>Sets a key for the rest of this run only.</summary>
    public void Override(string key, object value) => layers[0][key] = JToken.FromObject(value);

    private string? ReadLocal()
    {
        if (DataFolder.PathOf(fileName) is not { } path || !File.Exists(path))
            return null;
        return FileKind.IsRegular(path) ? File.ReadAllText(path, SaveDisk.StrictUtf8) : throw new IOException("It is not a plain file.");
    }

    private JObject Parse(Func<string?> read)
    {
        try
        {
            return read() is { } text ? Json.ReadObject(text) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException || DataFolder.IsFileError(error))
        {
            Log.Warning($"{fileName} is not a readable JSON object and is ignored: {error.Message}");
            return [];
        }
    }
}
