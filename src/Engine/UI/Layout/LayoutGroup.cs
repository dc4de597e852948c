namespace Quabble.Engine;

/// <summary>
/// Places a node's active children, again whenever one comes, goes or changes size. Stretched children are left alone, which makes
/// them backgrounds. On each axis a group wraps its content, unless it was given a size or is stretched.
/// </summary>
public abstract class LayoutGroup : Component
{
    private static readonly Queue<LayoutGroup> Stale = new();
    private static bool flushing;

    private readonly List<Node> items = [];
    private Vector2 fittedSize = Vector2.Zero;
    private bool isStale;

    public Insets Padding { get; set; }

    /// <summary>Where the content sits in any room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Brings every layout up to date. The frame's end and every read of a world position do this by themselves.</summary>
    public static void Flush()
    {
        if (flushing || Stale.Count == 0)
            return;

        flushing = true;
        while (Stale.TryDequeue(out var group))
        {
            group.Rebuild();
            group.isStale = false;
        }

        flushing = false;
    }

    public void Invalidate()
    {
        if (isStale || !IsRunning)
            return;

        isStale = true;
        Stale.Enqueue(this);
    }

    protected override void OnEnable() => Invalidate();

    /// <summary>The size that the items need, without the padding.</summary>
    protected abstract Vector2 Measure(List<Node> items);

    /// <summary>Places each item, with <see cref="Place"/>, inside an area of the measured size.</summary>
    protected abstract void Arrange(List<Node> items, Rect area);

    protected static void Place(Node item, Vector2 lowerLeft) => item.LocalPosition = lowerLeft + item.Pivot * item.Size;

    private void Rebuild()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.ActiveSelf && child.AnchorMin == child.AnchorMax && child.Get<IgnoreLayout>() is null)
                items.Add(child);
        }

        var content = Measure(items);
        WrapAround(content + Padding.Total);
        var room = Padding.Shrink(Node.Rect);
        Arrange(items, new Rect(room.Min + (room.Size - content) * Alignment, content));
    }

    private void WrapAround(Vector2 wanted)
    {
        var size = Node.SizeDelta;
        for (int axis = 0; axis < 2; axis++)
        {
            if (Node.AnchorMin[axis] == Node.AnchorMax[axis] && size[axis] == fittedSize[axis])
                size[axis] = fittedSize[axis] = wanted[axis];
        }

        Node.SizeDelta = size;
    }
}
