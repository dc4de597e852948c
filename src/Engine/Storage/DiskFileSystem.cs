// What SafeFile stands on: the only place that writes, moves and deletes on the disk itself.
#pragma warning disable RS0030

namespace Quabble.Engine;

/// <summary>The real disk.</summary>
/// <remarks>
/// Only plain files are read: a pipe or a device in a file's place is refused, as reading it could block or never end. A folder where
/// a file must be written is set aside, once, or the error says that it stands in the way.
/// </remarks>
public sealed class DiskFileSystem : IFileSystem
{
    private const string AsideSuffix = ".damaged";

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) =>
        FileKind.IsRegular(path) ? File.ReadAllBytes(path) : throw new IOException($"{Path.GetFileName(path)} is not a plain file.");

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        ClearFolderFrom(path);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string source, string destination, string? backup = null)
    {
        ClearFolderFrom(destination);
        if (backup != null)
            ClearFolderFrom(backup);
        if (backup != null && File.Exists(destination))
            File.Replace(source, destination, backup);
        else
            File.Move(source, destination, overwrite: true);
    }

    public void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private static void ClearFolderFrom(string path)
    {
        if (!Directory.Exists(path))
            return;

        string aside = path + AsideSuffix;
        for (int number = 2; Path.Exists(aside); number++)
            aside = path + AsideSuffix + number;
        try
        {
            Directory.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"A folder stands where {Path.GetFileName(path)} must be saved, and cannot be moved: {error.Message}", error);
        }

        Log.Warning($"A folder stood where {Path.GetFileName(path)} must be saved, and was set aside as {Path.GetFileName(aside)}.");
    }
}
