using System.Text;

namespace Quabble.Engine;

/// <summary>The one writer of the player's files: all that a frame writes, here and in <see cref="Prefs"/>, is saved together.</summary>
/// <remarks>Names are relative to the <see cref="DataFolder"/>. While none is open the files live in memory only.</remarks>
public static class SafeFile
{
    // The writer may lag behind, so a file written in this run is read back from here.
    private static readonly Dictionary<string, byte[]?> Written = [];
    private static readonly Dictionary<string, byte[]?> ThisFrame = [];
    private static SaveDisk? disk;
    private static SaveWriter? writer;

    /// <summary>The parsed file, or null without one. A file that does not parse is set aside and its previous version is used.</summary>
    public static T? Read<T>(string name, Func<string, T?> parse) where T : class
    {
        if (Written.TryGetValue(name, out byte[]? bytes))
            return bytes == null ? null : parse(Encoding.UTF8.GetString(bytes));
        return disk?.Load(name, parse);
    }

    public static void Write(string name, string text) => Stage(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a text already in UTF-8, such as one kept in a buffer of its own. The array must not change afterwards.</summary>
    internal static void Write(string name, byte[] utf8) => Stage(name, utf8);

    public static void Delete(string name) => Stage(name, null);

    /// <summary>Hands the writes made so far to the background writer. The frame loop calls it after each frame.</summary>
    public static void Commit()
    {
        Prefs.StageChanges();
        if (ThisFrame.Count > 0)
            writer?.Enqueue(ThisFrame);
    }

    /// <summary>Saves every write made so far before returning; false when the disk refused, in which case saving is retried.</summary>
    public static bool Flush()
    {
        Prefs.EndWaiting();
        Commit();
        return writer?.Drain() ?? true;
    }

    /// <summary>Writes a file that is no part of the player's state, such as a picture or a level, at once and at any path.</summary>
    public static void Export(string path, byte[] bytes) => SaveDisk.Replace(new DiskFileSystem(), path, bytes);

    internal static void Open(string root, IFileSystem files)
    {
        disk = new SaveDisk(root, files);
        disk.Recover();
        writer = new SaveWriter(disk);
    }

    internal static void Close()
    {
        writer?.Dispose();
        writer = null;
        disk = null;
        Written.Clear();
        ThisFrame.Clear();
    }

    private static void Stage(string name, byte[]? bytes)
    {
        // A bad name must fail its caller, not the batch that it would travel in.
        DataFolder.CheckName(name);
        Written[name] = ThisFrame[name] = bytes;
    }
}
