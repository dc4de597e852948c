namespace Quabble.Engine;

// Placement: y is up and angles are degrees, counter-clockwise. Every node also has a rectangle, anchored in its parent's.
// Board objects leave it empty, which makes the anchored position and the local position the same thing.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 sizeDelta;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The upper-right anchor. Where it differs from <see cref="AnchorMin"/> the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the rectangle that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;

            sizeDelta = value;
            OnResized();
            Parent?.InvalidateLayout();
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The lower-left corner's offset from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Pivot * sizeDelta;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (Vector2.One - Pivot) * sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Multiplies the opacity of everything drawn on this node and below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The position in world units, the one space that the board and the screens share.</summary>
    public Vector2 Position
    {
        get
        {
            LayoutGroup.Flush();
            return Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0) + LocalRotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale
    {
        get => (Parent?.WorldScale ?? Vector2.One) * LocalScale;
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value / inherited;
        }
    }

    /// <summary>The world position of the rectangle's middle, wherever the pivot is.</summary>
    public Vector2 Center
    {
        get
        {
            LayoutGroup.Flush();
            return ToWorld(Rect.Center);
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = LocalRotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
            var (scale, position) = (LocalScale, LocalPosition);
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(worldPoint, inverse));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + Pivot * sizeDelta;
    }

    private void OnResized()
    {
        InvalidateLayout();
        Get<Label>()?.FitNode();
        foreach (var child in children)
        {
            if (child.AnchorMin != child.AnchorMax)
                child.OnResized();
        }
    }

    private void InvalidateLayout() => Get<LayoutGroup>()?.Invalidate();
}
