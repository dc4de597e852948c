namespace Quabble.Gameplay;

/// <summary>An explosive welded to the bar that it is placed under. The first thing it hits sets it off.</summary>
[Template("GameplayItems/ObstacleBombExplodeLinkBar")]
public sealed class ObstacleBombExplodeLinkBar : ObstacleBombExplode
{
    protected override bool FreezesToCharge => false;

    public override float GetExplodeTimeDelay() => 2;

    public override void OnCollisionEnter(Collider other, float speed)
    {
        base.OnCollisionEnter(other, speed);
        Trigger();
    }

    protected override void Start()
    {
        if (Node.GetInParents<Bar>() is not { } bar)
            return;

        Physics.IgnoreCollision(Collider, bar.Collider);
        Node.With(new FixedJoint { ConnectedBody = bar.rigid });
    }
}
