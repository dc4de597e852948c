namespace Quabble.Tests;

/// <summary>The real disk, which also copies the data folder after each save: every state that a killed game could leave behind.</summary>
internal sealed class SaveRecorder(string album) : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    public bool IsRecording { get; set; }

    public int Count { get; private set; }

    /// <summary>Copies what the game saves, without its lock, its log and its journals.</summary>
    public static void CopySaves(string from, string to)
    {
        foreach (string file in Saves(from))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    /// <summary>The records that the game keeps in a data folder, whatever their names.</summary>
    public static IEnumerable<string> Saves(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order().Where(file => IsSave(Path.GetRelativePath(folder, file)));

    private static bool IsSave(string name) =>
        name is not ("lock" or "save.commit") && !name.StartsWith("log.txt") && !name.StartsWith("journals")
        && !name.StartsWith("probe-") && !name.EndsWith(".new") && !name.EndsWith(".bak");

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public void Write(string path, byte[] bytes) => disk.Write(path, bytes);

    public void Move(string source, string destination, string? backup = null) => disk.Move(source, destination, backup);

    // Removing its list of changes is the last thing that a save does.
    public void Delete(string path)
    {
        disk.Delete(path);
        if (IsRecording && Path.GetFileName(path) == "save.commit")
            CopySaves(DataFolder.Root!, Path.Combine(album, $"{Count++}"));
    }
}
