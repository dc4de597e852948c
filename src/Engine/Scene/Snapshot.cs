using System.Buffers;

namespace Quabble.Engine;

/// <summary>A pooled copy of a list, for walking it while callbacks change the original.</summary>
internal readonly ref struct Snapshot<T>
{
    private readonly T[] buffer;

    public Snapshot(List<T> source)
    {
        buffer = ArrayPool<T>.Shared.Rent(source.Count);
        source.CopyTo(buffer);
        Items = buffer.AsSpan(0, source.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
