namespace Vexa;

/// <summary>Lays its children out from left to right, and starts a new row where the next would not fit. Give it a width.</summary>
public sealed class FlowLayoutGroup : LayoutGroup
{
    // A child that has been stretched or narrowed must still be measured by the size that it asked for.
    private Dictionary<Node, (Vector2 Preferred, Vector2 Given)> sizes = [];

    public float Spacing { get; init; }

    /// <summary>Shares each row's spare width among its children.</summary>
    public bool ChildForceExpandWidth { get; init; }

    /// <summary>Makes each child as tall as its row.</summary>
    public bool ChildForceExpandHeight { get; init; }

    private float Available => Node.Width - Padding.Total.X;

    protected override Vector2 Measure(List<Node> items)
    {
        var rows = BreakIntoRows(items);
        return new Vector2(Available, rows.Sum(HeightOf) + Spacing * Math.Max(rows.Count - 1, 0));
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var given = new Dictionary<Node, (Vector2, Vector2)>();
        float top = area.Min.Y + area.Height;
        foreach (var row in BreakIntoRows(items))
        {
            float height = HeightOf(row);
            float spare = Available - WidthOf(row);
            float left = area.Min.X + (ChildForceExpandWidth ? 0 : spare * Alignment.X);
            foreach (var item in row)
            {
                var (preferred, size) = (Preferred(item), Fitted(item));
                item.Size = new Vector2(size.X + (ChildForceExpandWidth ? spare / row.Count : 0), ChildForceExpandHeight ? height : size.Y);
                given[item] = (preferred, item.Size);
                Place(item, new Vector2(left, top - height + (height - item.Height) * Alignment.Y));
                left += item.Width + Spacing;
            }

            top -= height + Spacing;
        }

        sizes = given;
    }

    private List<List<Node>> BreakIntoRows(List<Node> items)
    {
        var rows = new List<List<Node>>();
        foreach (var item in items)
        {
            if (rows.Count == 0 || WidthOf(rows[^1]) + Spacing + Fitted(item).X > Available)
                rows.Add([]);
            rows[^1].Add(item);
        }

        return rows;
    }

    private float WidthOf(List<Node> row) => row.Sum(item => Fitted(item).X) + Spacing * (row.Count - 1);

    private float HeightOf(List<Node> row) => row.Max(item => Fitted(item).Y);

    private Vector2 Fitted(Node item) => Vector2.Min(Preferred(item), new Vector2(Available, float.MaxValue));

    private Vector2 Preferred(Node item) =>
        sizes.TryGetValue(item, out var known) && known.Given == item.Size ? known.Preferred : item.Size;
}
