// The data folder itself: its lock is a stream that no one else may open.
#pragma warning disable RS0030

namespace Quabble.Engine;

/// <summary>The folder that holds the player's saves, settings, log and journals, used by one running game at a time.</summary>
public static class DataFolder
{
    private static FileStream? folderLock;

    /// <summary>The open folder's full path, or null while the game runs from memory alone.</summary>
    public static string? Root { get; private set; }

    /// <summary>Where this system keeps an application's data for the current user.</summary>
    public static string DefaultPath(string applicationName) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        applicationName);

    /// <summary>Claims the folder, finishes an interrupted save, and loads the key-value store and the settings.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another copy of the game is using it.</exception>
    public static void Open(string path, IFileSystem? files = null)
    {
        Close();
        try
        {
            string root = Directory.CreateDirectory(path).FullName;
            folderLock = Claim(root);
            Root = root;
            LogFile.Start();
            SafeFile.Open(root, files ?? new DiskFileSystem());
        }
        catch (Exception error) when (IsFileError(error) || error is ArgumentException)
        {
            Close();
            throw new DataFolderException($"The data folder '{path}' cannot be written: {error.Message}", error);
        }

        Prefs.Load();
    }

    /// <summary>Lets the saves of finished frames land and frees the folder. Writes of the current frame are lost unless flushed.</summary>
    public static void Close()
    {
        SafeFile.Close();
        LogFile.Stop();
        folderLock?.Dispose();
        folderLock = null;
        Root = null;
        Prefs.Load();
        Settings.Reload();
    }

    /// <summary>The full path of a file in the open folder, or null while none is open.</summary>
    public static string? PathOf(string name) => Root == null ? null : Inside(Root, name);

    internal static string Inside(string root, string name)
    {
        CheckName(name);
        return Path.Combine(root, name);
    }

    internal static void CheckName(string name)
    {
        if (name.Contains('\0') || Path.IsPathRooted(name) || name.Split('/', '\\').Any(step => step is "" or "." or ".."))
            throw new InvalidDataException($"'{name}' does not name a file inside the data folder.");
    }

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    private static FileStream Claim(string root)
    {
        // Creating and removing a file proves the folder itself writable, which opening an old lock file would not.
        string probe = Path.Combine(root, $"probe-{Environment.ProcessId}");
        new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            return new FileStream(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new DataFolderException($"Another copy of the game is already using the data folder '{root}'.", error);
        }
    }
}
