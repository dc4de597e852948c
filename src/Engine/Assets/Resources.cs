using Newtonsoft.Json;

namespace Quabble.Engine;

/// <summary>The shipped files, by resource path. A missing file gives null, and so does a path that would leave the assets.</summary>
public static class Resources
{
    private static readonly Dictionary<(string, Type), object?> Tables = [];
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
        if (!Tables.TryGetValue((path, typeof(T)), out object? table))
            Tables[(path, typeof(T))] = table = ReadTable<T>(path + ".json");
        return (T?)table;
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

    private static T? ReadTable<T>(string file) where T : class
    {
        if (Text(file) is not { } json)
            return null;

        try
        {
            var table = JsonConvert.DeserializeObject<T>(json, TableFormat) ?? throw new InvalidDataException("It is empty.");
            (table as ITable)?.Check();
            return table;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            Log.Error($"The table {file} is damaged: {error.Message}");
            return null;
        }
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
