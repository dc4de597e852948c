namespace Quabble.Levels;

/// <summary>Something that a designer places in a level.</summary>
public abstract class BaseLevelDesignObjectNew : Component
{
    public string objectId = "";

    /// <summary>Unique within the design and never 0. It follows the hierarchy, so an unchanged design converts to the same file.</summary>
    public int InstanceId { get; internal set; }

    /// <summary>Brings the object's pose and preview in line with its fields.</summary>
    public virtual void UpdateDesign()
    {
    }

    public virtual void CheckValid()
    {
    }

    /// <summary>How far a point lies outside the object's collider; 0 inside it.</summary>
    public virtual float DistanceTo(Vector2 point) => float.PositiveInfinity;

    protected float DistanceToDisc(Vector2 point, float radius) => Math.Max(0, Vector2.Distance(point, Node.Position) - radius);

    protected float WorldAngle => (Node.Rotation % 360 + 360) % 360;
}
