namespace Quabble.Gameplay;

/// <summary>A stretch of a rope, by which an explosion finds it.</summary>
public sealed class RopeChild : Component, IBombInterracable
{
    /// <summary>A rope is light, and passes on only a little of a blast.</summary>
    private const float Tug = 0.05f;

    private ObstacleRope? _rope => Node.GetInParents<ObstacleRope>();

    public void ExplodeByBomb() => _rope?.DestroyRope();

    public void ShockByBomb(Vector2 force, float torque)
    {
        _rope?.bar1?.ShockByBomb(force * Tug, torque * Tug);
        _rope?.bar2?.ShockByBomb(force * Tug, torque * Tug);
    }

    protected override void Build()
    {
        Node.Layer = LayerMaskManager.ROPE_LAYER;
        Node.With(new CircleCollider(0.2f));
    }
}
