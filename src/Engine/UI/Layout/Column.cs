/*
 * Stacks items downwards from the area's top edge, which is its largest y, aligning each one
 * sideways by its own spare width.
 */
namespace Quabble.Engine;

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class Column(float spacing = 0) : LayoutGroup
{
    protected override Vector2 Measure(List<Node> items)
    {
        // Spacing goes only between items: heights 30 and 50 with spacing 10 measure 90.
        var size = new Vector2(0, spacing * Math.Max(items.Count - 1, 0));
        foreach (var item in items)
            size = new Vector2(Math.Max(size.X, item.Width), size.Y + item.Height);
        return size;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        float top = area.Max.Y;
        foreach (var item in items)
        {
            Place(item, new Vector2(area.Min.X + (area.Width - item.Width) * Alignment.X, top - item.Height));
            top -= item.Height + spacing;
        }
    }
}
