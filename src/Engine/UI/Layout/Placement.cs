namespace Quabble.Engine;

/// <summary>The words that a layout is written in. Each returns its subject, so that they chain.</summary>
public static class Placement
{
    public static T Sized<T>(this T target, float width, float height) where T : INode
    {
        target.Node.Size = new Vector2(width, height);
        return target;
    }

    public static T Sized<T>(this T target, float side) where T : INode => target.Sized(side, side);

    /// <summary>Puts the object's pivot at an offset from the parent's middle.</summary>
    public static T At<T>(this T target, float x, float y) where T : INode => target.At(Anchor.Center, x, y);

    /// <summary>Puts the object's pivot (its middle, unless changed) at an offset from a point of the parent.</summary>
    public static T At<T>(this T target, Vector2 anchor, float x = 0, float y = 0) where T : INode
    {
        target.Node.AnchorMin = target.Node.AnchorMax = anchor;
        target.Node.AnchoredPosition = new Vector2(x, y);
        return target;
    }

    /// <summary>Lays the object against an edge or into a corner of the parent, the given margins inwards from it.</summary>
    public static T Docked<T>(this T target, Vector2 anchor, float marginX = 0, float marginY = 0) where T : INode =>
        target.Pivoted(anchor).At(anchor, anchor.X == 1 ? -marginX : marginX, anchor.Y == 1 ? -marginY : marginY);

    /// <summary>Makes the object fill its parent, less the margins.</summary>
    public static T Stretched<T>(this T target, Insets margins = default) where T : INode
    {
        var node = target.Node;
        (node.AnchorMin, node.AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        node.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        node.OffsetMax = new Vector2(-margins.Right, -margins.Top);
        return target;
    }

    public static T Pivoted<T>(this T target, Vector2 pivot) where T : INode
    {
        target.Node.Pivot = pivot;
        return target;
    }

    public static T Scaled<T>(this T target, float scale) where T : INode
    {
        target.Node.LocalScale = new Vector2(scale);
        return target;
    }

    public static T Turned<T>(this T target, float degrees) where T : INode
    {
        target.Node.LocalRotation = degrees;
        return target;
    }

    public static T Faded<T>(this T target, float opacity) where T : INode
    {
        target.Node.Opacity = opacity;
        return target;
    }

    /// <summary>Keeps the object out of its parent's row, column or grid.</summary>
    public static T Floating<T>(this T target) where T : INode
    {
        target.Node.With(new IgnoreLayout());
        return target;
    }

    public static T Padded<T>(this T group, Insets padding) where T : LayoutGroup
    {
        group.Padding = padding;
        return group;
    }

    public static T Aligned<T>(this T group, Vector2 alignment) where T : LayoutGroup
    {
        group.Alignment = alignment;
        return group;
    }
}
