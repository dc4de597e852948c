namespace Quabble.Engine;

/// <summary>The source of a list whose rows are all of one kind and height.</summary>
public sealed class ListSource<TRow>(Func<int> count, float rowHeight, Action<TRow, int> fill) : IListSource where TRow : Component, new()
{
    public int RowCount => count();

    public float RowHeight(int index) => rowHeight;

    public Component GetRow(RecyclingList list, int index)
    {
        var row = list.Reuse(static () => new TRow());
        fill(row, index);
        return row;
    }
}
