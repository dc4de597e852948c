namespace Quabble.Headless;

/// <summary>A new, empty folder that goes away with its owner.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quabble-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
