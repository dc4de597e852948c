namespace Quabble.Shell;

/// <summary>Turns its node with the physics steps, at so many revolutions a second.</summary>
public sealed class Rotater : Component
{
    public float rps { get; set; } = 1;

    public bool canRotate { get; set; }

    public void StartRotate() => canRotate = true;

    public void StopRotate() => canRotate = false;

    public void SetSpeed(float revolutionsPerSecond) => rps = revolutionsPerSecond;

    protected override void FixedUpdate()
    {
        if (canRotate)
            Node.LocalRotation = (Node.LocalRotation + rps * 360 * Time.FixedDelta) % 360;
    }
}
