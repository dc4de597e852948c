using System.Text;

namespace Quabble.Engine;

/// <summary>Changes several files of one folder so that, wherever it is cut off, the next start finds all old or all new.</summary>
/// <remarks>
/// Each new content is first written beside its file. Then a list of the changes is renamed into place, which is the moment the save
/// happens: before it the drafts are ignored, after it <see cref="Recover"/> finishes the job. A lone file needs no list. A file that
/// the list removes is marked beside it as well, so that a list which the game did not write cannot remove anything.
/// </remarks>
internal sealed class SaveDisk(string root, IFileSystem files)
{
    private const string DraftSuffix = ".new";
    private const string BackupSuffix = ".bak";
    private const string DamagedSuffix = ".damaged";
    private const string GoneSuffix = ".gone";

    public static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string commitPath = Path.Combine(root, "save.commit");

    /// <summary>Stores each text, in UTF-8, under its name; a null text removes the file.</summary>
    public void Save(IReadOnlyDictionary<string, byte[]?> changes)
    {
        Recover();
        var kept = new Dictionary<string, bool>();
        foreach (var (name, bytes) in changes)
        {
            kept[name] = bytes != null;
            if (bytes != null)
                files.Write(PathOf(name) + DraftSuffix, bytes);
            else if (changes.Count > 1)
                files.Write(PathOf(name) + GoneSuffix, []);
        }

        if (kept.Count > 1)
            Replace(files, commitPath, Encoding.UTF8.GetBytes(Json.Write(kept)));
        Apply(kept);
    }

    /// <summary>Finishes a save that was interrupted after its point of no return.</summary>
    public void Recover()
    {
        if (!files.Exists(commitPath) || ReadOrSetAside(commitPath, ReadChanges) is not { } kept)
            return;

        // A removal that no save marked was never begun by the game: such a list is damage, and nothing of it is done.
        if (kept.FirstOrDefault(change => !change.Value && IsUnmarkedRemoval(change.Key)).Key is { } stranger)
        {
            Log.Warning($"save.commit is damaged and {SetAside(commitPath)}: it removes {stranger}, which no save was removing.");
            return;
        }

        Apply(kept);
    }

    /// <summary>The parsed file, else its previous version, else null.</summary>
    public T? Load<T>(string name, Func<string, T?> parse) where T : class =>
        ReadOrSetAside(PathOf(name), parse) ?? ReadOrSetAside(PathOf(name) + BackupSuffix, parse);

    /// <summary>Replaces one file in a single step, keeping no previous version.</summary>
    public static void Replace(IFileSystem files, string path, byte[] bytes)
    {
        files.Write(path + DraftSuffix, bytes);
        files.Move(path + DraftSuffix, path);
    }

    // A list that names a file outside the folder is as damaged as one that does not parse.
    private static Dictionary<string, bool>? ReadChanges(string text)
    {
        var changes = Json.Read<Dictionary<string, bool>>(text);
        foreach (string name in changes?.Keys ?? Enumerable.Empty<string>())
            DataFolder.CheckName(name);
        return changes;
    }

    private void Apply(Dictionary<string, bool> kept)
    {
        foreach (var (name, isKept) in kept)
        {
            string path = PathOf(name);
            if (!isKept)
            {
                // The backup goes first: left alone, it would bring the file back.
                files.Delete(path + BackupSuffix);
                files.Delete(path);
                files.Delete(path + GoneSuffix);
            }
            else if (files.Exists(path + DraftSuffix))
            {
                files.Move(path + DraftSuffix, path, path + BackupSuffix);
            }
        }

        files.Delete(commitPath);
    }

    private bool IsUnmarkedRemoval(string name)
    {
        string path = PathOf(name);
        return !files.Exists(path + GoneSuffix) && (files.Exists(path) || files.Exists(path + BackupSuffix));
    }

    private T? ReadOrSetAside<T>(string path, Func<string, T?> parse) where T : class
    {
        if (!files.Exists(path))
            return null;

        try
        {
            return parse(StrictUtf8.GetString(files.Read(path)).TrimStart('\uFEFF')) ?? throw new InvalidDataException("It holds nothing.");
        }
        catch (Exception error)
        {
            Log.Warning($"{Path.GetRelativePath(root, path)} is damaged and {SetAside(path)}: {error.Message}");
            return null;
        }
    }

    private string SetAside(string path)
    {
        string aside = path + DamagedSuffix;
        for (int number = 2; files.Exists(aside); number++)
            aside = path + DamagedSuffix + number;

        try
        {
            files.Move(path, aside);
            return $"was set aside as {Path.GetFileName(aside)}";
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            return "could not be set aside";
        }
    }

    private string PathOf(string name) => DataFolder.Inside(root, name);
}
