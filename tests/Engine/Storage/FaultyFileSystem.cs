namespace Quabble.Tests;

/// <summary>The real disk, up to a chosen operation: that one and all after it fail, a write leaving half of its bytes behind.</summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly DiskFileSystem disk = new();

    public int OperationsLeft { get; set; } = int.MaxValue;

    public bool HasFailed { get; private set; }

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        if (OperationsLeft == 0 && !HasFailed)
            disk.Write(path, bytes[..(bytes.Length / 2)]);
        Spend();
        disk.Write(path, bytes);
    }

    public void Move(string source, string destination, string? backup = null)
    {
        Spend();
        disk.Move(source, destination, backup);
    }

    public void Delete(string path)
    {
        Spend();
        disk.Delete(path);
    }

    private void Spend()
    {
        HasFailed |= OperationsLeft == 0;
        if (OperationsLeft == 0)
            throw new IOException("The disk gave up.");
        OperationsLeft--;
    }
}
