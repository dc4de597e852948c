namespace Quabble.Data;

/// <summary>The tables of one resource folder in file-name order, loaded at first use and kept.</summary>
internal sealed class ResourceFolder<T>(string path) where T : class
{
    private T[] entries = [];

    public T[] Entries => entries.Length > 0 ? entries : entries = [.. Resources.TablesIn<T>(path)];
}
