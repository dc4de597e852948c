/*
 * Holds a bar as its designer sets it, either as two end points with padding or as a named shape,
 * and converts it to level data. UpdateDesign must run after fields change: it first brings the
 * node's pose in line and then rebuilds Footprint, on which DistanceTo and Overlaps rest.
 */
namespace Quabble.Levels;

/// <summary>A bar: a plank between two ends, or a shape.</summary>
public sealed class BarDesignNew : BaseLevelDesignObjectNew
{
    public const float Thickness = 1.08f;

    public Vector2 localPointA;
    public Vector2 localPointB;
    public int barLayer;
    public string? spriteShape;
    public eBarColliderType colliderType;
    public eBarSide barSide;
    public float xPadding = Thickness;
    public float yPadding = Thickness;
    public float rotation;
    public float scale = 1;

    /// <summary>The area that the bar covers; none while its shape cannot be loaded.</summary>
    public Footprint? Footprint { get; private set; }

    public override void UpdateDesign()
    {
        if (colliderType == eBarColliderType.Shape)
            UpdateBarShape();
        else
            UpdateBarRect();
        // Comes after the pose is set, because the outline is made from ToData, which reads the
        // node.
        UpdateBarRender();
    }

    /// <summary>
    /// The padding is added to the distance between the ends as measured on the board, so the
    /// node's scale counts.
    /// </summary>
    public Vector2 GetSize() => new(EndDistance + xPadding, yPadding);

    /// <summary>
    /// Length 5 at rotation 0 puts the ends at (2, 0) and (-2, 0), 4 apart; xPadding then adds the
    /// rest of the size.
    /// </summary>
    public void SetLocalPoint(float length)
    {
        localPointA = Vector2.UnitX.Rotated(rotation) * (length - 1) / 2;
        localPointB = -localPointA;
    }

    /// <summary>
    /// The inverse of GetSize: with ends 4 apart, a size of (5, 1) gives paddings of 1 and 1.
    /// </summary>
    public void SetPaddingFromSize(Vector2 size) => (xPadding, yPadding) = (size.X - EndDistance, size.Y);

    /// <summary>
    /// Without a footprint the bar is infinitely far away, so no screw counts as holding it.
    /// </summary>
    public override float DistanceTo(Vector2 point) => Footprint?.DistanceTo(point) ?? float.PositiveInfinity;

    public bool Overlaps(BarDesignNew other) => Footprint is not null && other.Footprint is not null && Footprint.Overlaps(other.Footprint);

    public BarData ToData() => new()
    {
        id = objectId,
        instanceId = InstanceId,
        position = Rounded.Point(Node.Position),
        colliderType = colliderType,
        barSide = barSide,
        barLayer = barLayer,
        scale = scale,
        shapeId = spriteShape,
        rotation = Rounded.Number(WorldAngle),
        barSize = Rounded.Point(GetSize()),
    };

    private float EndDistance => Vector2.Distance(Node.ToWorld(localPointA), Node.ToWorld(localPointB));

    private void UpdateBarRect()
    {
        // The ends are taken to world space before the node moves and brought back afterwards, so
        // they stay put on the board while the node goes to their middle.
        var (a, b) = (Node.ToWorld(localPointA), Node.ToWorld(localPointB));
        (Node.Position, Node.Rotation, Node.LocalScale) = ((a + b) / 2, (a - b).Angle(), Vector2.One);
        (localPointA, localPointB) = (Node.ToLocal(a), Node.ToLocal(b));
    }

    private void UpdateBarShape() => (Node.Rotation, Node.LocalScale) = (rotation, new Vector2(scale));

    private void UpdateBarRender()
    {
        try
        {
            Footprint = new Footprint(BarShape.Of(ToData()).Contours, Node);
        }
        catch (InvalidDataException)
        {
            // An old outline must not outlive a shape that fails to load; CheckBars reports the
            // missing one.
            Footprint = null;
        }
    }
}
