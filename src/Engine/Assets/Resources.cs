using Newtonsoft.Json;

namespace Quabble.Engine;

/// <summary>The shipped files, by resource path. A missing file gives null, and so does a path that would leave the assets.</summary>
public static class Resources
{
    private static readonly Dictionary<(string, Type), object?> Tables = [];

    /// <summary>Tables being parsed on another thread ahead of their first use (<see cref="ReadAhead"/>).</summary>
    private static readonly Dictionary<(string, Type), Task<Parsed>> Ahead = [];

    private static readonly JsonSerializerSettings TableFormat = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = ReflectedContracts.Instance,
    };

    public static bool Exists(string path) => File.Exists(Locate(path));

    /// <param name="path">The path below the assets folder, with its extension.</param>
    public static string? Text(string path) => Exists(path) ? File.ReadAllText(Locate(path)!) : null;

    /// <inheritdoc cref="Text"/>
    public static byte[]? Bytes(string path) => Exists(path) ? File.ReadAllBytes(Locate(path)!) : null;

    /// <summary>The table in "path.json", read once. A table that does not parse or fails its own check is logged and gives null.</summary>
    public static T? Table<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (!Tables.TryGetValue(key, out object? table))
        {
            string file = path + ".json";
            Tables[key] = table = Ahead.Remove(key, out var ahead) && ahead.IsCompletedSuccessfully
                ? Checked<T>(file, ahead.Result)
                : Checked<T>(file, Parse<T>(file));
        }

        return (T?)table;
    }

    /// <summary>
    /// Starts parsing a table on another thread, so that the frame which first asks for it, as a live event's start does, finds it
    /// parsed: its own check, which may read other tables, is still made there. One not parsed by then is read there, as before. Only
    /// for a table whose reading makes nothing but its own values, such as an event's prizes (no pictures, no other table).
    /// </summary>
    public static void ReadAhead<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (!Tables.ContainsKey(key) && !Ahead.ContainsKey(key))
            Ahead[key] = Task.Run(() => Parse<T>(path + ".json"));
    }

    /// <summary>A table that ships with the game and is looked for, such as an event's prizes: a missing one is logged too, once.</summary>
    public static T? ShippedTable<T>(string path) where T : class
    {
        bool isRead = Tables.ContainsKey((path, typeof(T)));
        var table = Table<T>(path);
        if (!isRead && table is null && !Exists(path + ".json"))
            Log.Error($"The table {path}.json is missing.");
        return table;
    }

    /// <summary>A table that the game cannot do without.</summary>
    public static T RequiredTable<T>(string path) where T : class =>
        Table<T>(path) ?? throw new InvalidDataException($"The table {path} is missing or damaged.");

    /// <summary>Every table in a folder, in the order of their names.</summary>
    public static List<T> TablesIn<T>(string folder) where T : class => [.. List(folder, ".json").Select(Table<T>).OfType<T>()];

    /// <summary>The resource paths, without the extension, of a folder's files of one kind, in the order of their names.</summary>
    public static List<string> List(string folder, string extension, SearchOption depth = SearchOption.TopDirectoryOnly)
    {
        string? directory = Locate(folder);
        if (!Directory.Exists(directory))
            return [];

        return [.. Directory.EnumerateFiles(directory, "*" + extension, depth)
            .Select(file => $"{folder.TrimEnd('/')}/{Path.GetRelativePath(directory, file)[..^extension.Length].Replace('\\', '/')}")
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>A table's file parsed, or why it did not parse; neither where there is no such file.</summary>
    private readonly record struct Parsed(object? Table, Exception? Error);

    private static Parsed Parse<T>(string file) where T : class
    {
        if (Text(file) is not { } json)
            return default;

        try
        {
            return new(JsonConvert.DeserializeObject<T>(json, TableFormat) ?? throw new InvalidDataException("It is empty."), null);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            return new(null, error);
        }
    }

    /// <summary>The table parsed, once it has passed its own check; a table that did not parse, or failed it, is logged.</summary>
    private static T? Checked<T>(string file, Parsed parsed) where T : class
    {
        var error = parsed.Error;
        if (parsed.Table is T table)
        {
            try
            {
                (table as ITable)?.Check();
                return table;
            }
            catch (Exception failed) when (failed is JsonException or InvalidDataException)
            {
                error = failed;
            }
        }

        if (error is not null)
            Log.Error($"The table {file} is damaged: {error.Message}");
        return null;
    }

    private static string? Locate(string path)
    {
        if (path.Contains('\0'))
            return null;

        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Runtime.Options.AssetDirectory)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
