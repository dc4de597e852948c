namespace Quabble.Engine;

/// <summary>
/// Lays its children out in rows of equal cells, each as large as the largest child. A short last row follows the alignment.
/// </summary>
public sealed class Grid(int columns, float spacing = 0) : LayoutGroup
{
    private Vector2 cell;

    protected override Vector2 Measure(List<Node> items)
    {
        cell = Vector2.Zero;
        foreach (var item in items)
            cell = Vector2.Max(cell, item.Size);
        return new Vector2(Span(Math.Min(items.Count, columns), cell.X), Span((items.Count + columns - 1) / columns, cell.Y));
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            float indent = (area.Width - Span(Math.Min(items.Count - row * columns, columns), cell.X)) * Alignment.X;
            var corner = new Vector2(area.Min.X + indent + column * (cell.X + spacing), area.Max.Y - Span(row + 1, cell.Y));
            Place(items[i], corner + (cell - items[i].Size) / 2);
        }
    }

    private float Span(int cells, float cellSize) => cells * cellSize + Math.Max(cells - 1, 0) * spacing;
}
