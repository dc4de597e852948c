// The journal grows by appending and rolls over by a move, so it handles its own files.
#pragma warning disable RS0030

using System.Text;

namespace Quabble.Engine;

/// <summary>An append-only text file in the data folder. When it is full it becomes the one older file kept, and starts afresh.</summary>
/// <remarks>Any thread may append. A journal is not worth stopping the game for: a line that cannot be written is dropped.</remarks>
public sealed class Journal(string name, int maxBytes = 512 * 1024)
{
    private const string OlderSuffix = ".1";

    private readonly Lock gate = new();
    private bool isFailing;

    public void AppendJson(object record) => Append(Json.Write(record));

    public void Append(string line)
    {
        if (DataFolder.PathOf(name) is not { } path)
            return;

        try
        {
            lock (gate)
                Write(path, Encoding.UTF8.GetBytes(line + "\n"));
            isFailing = false;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            // Set before logging, since the log is itself a journal.
            bool isNews = !isFailing;
            isFailing = true;
            if (isNews)
                Log.Warning($"Could not write to {name}: {error.Message}");
        }
    }

    /// <summary>The lines still kept, oldest first.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        if (DataFolder.PathOf(name) is not { } path)
            return [];
        lock (gate)
            return [.. new[] { path + OlderSuffix, path }.Where(File.Exists).SelectMany(file => File.ReadLines(file))];
    }

    private void Write(string path, byte[] bytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            file.Directory?.Create();
        else if (file.Length + bytes.Length > maxBytes)
            File.Move(path, path + OlderSuffix, overwrite: true);

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(bytes);
    }
}
