namespace Quabble.Engine;

/// <summary>Tells a <see cref="RecyclingList"/> what its rows are.</summary>
public interface IListSource
{
    int RowCount { get; }

    float RowHeight(int index);

    /// <summary>Takes a row from <see cref="RecyclingList.Reuse"/>, fills it for this index and returns it.</summary>
    Component GetRow(RecyclingList list, int index);
}
