/*
 * Sets items side by side from the area's left edge, aligning each one vertically by its own spare
 * height.
 */
namespace Quabble.Engine;

/// <summary>Lays its children out from left to right.</summary>
public sealed class Row(float spacing = 0) : LayoutGroup
{
    protected override Vector2 Measure(List<Node> items)
    {
        // Spacing goes only between items: widths 20, 30 and 40 with spacing 5 measure 100.
        var size = new Vector2(spacing * Math.Max(items.Count - 1, 0), 0);
        foreach (var item in items)
            size = new Vector2(size.X + item.Width, Math.Max(size.Y, item.Height));
        return size;
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        float left = area.Min.X;
        foreach (var item in items)
        {
            Place(item, new Vector2(left, area.Min.Y + (area.Height - item.Height) * Alignment.Y));
            left += item.Width + spacing;
        }
    }
}
