namespace Quabble.Gameplay;

/// <summary>Names a table by its resource path, loads it on demand and holds it until it is unloaded.</summary>
public sealed class AssetRefLevel<T>(string reference) where T : class
{
    public T? asset { get; set; }

    /// <summary>Lets a level list spell each entry as its bare path.</summary>
    public static implicit operator AssetRefLevel<T>(string reference) => new(reference);

    public T Load()
    {
        if (asset == null)
        {
            asset = Resources.RequiredTable<T>(reference);
            Log.Info("Load Asset Bundle " + Path.GetFileName(reference));
        }

        return asset;
    }

    /// <summary>Assets are small local files, so the task is complete, or faulted, by the time it is returned.</summary>
    public async Task<T> LoadAsync() => await Task.FromResult(Load());

    public Routine IELoad()
    {
        Load();
        yield break;
    }

    public void Unload() => asset = null;
}
