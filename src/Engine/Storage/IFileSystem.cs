namespace Quabble.Engine;

/// <summary>The file operations that a save is made of, so that a test can fail or cut off each of them in turn.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates the file and its folder, and returns once the bytes are on the disk.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames in one step. A replaced destination is kept as <paramref name="backup"/>, if one is named.</summary>
    void Move(string source, string destination, string? backup = null);

    /// <summary>Removes the file if it is there.</summary>
    void Delete(string path);
}
