namespace Quabble.Shell;

/// <summary>Destroys its node five seconds after it starts.</summary>
public sealed class AutoDestroy : Component
{
    private const float LifeSeconds = 5;

    private float spawnTime;

    protected override void Start() => spawnTime = Time.Game;

    protected override void Update()
    {
        if (Time.Game - spawnTime > LifeSeconds)
            Node.Destroy();
    }
}
