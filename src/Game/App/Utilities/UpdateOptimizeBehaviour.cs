namespace Quabble.Shell;

/// <summary>
/// A component that refreshes when it is enabled, when the game comes back from the background, and then once per interval of real
/// time, rather than every frame.
/// </summary>
public abstract class UpdateOptimizeBehaviour : Component
{
    private float lastTimeUpdate;

    protected override void OnEnable() => DoUpdate();

    protected override void Update()
    {
        if (Time.Real <= lastTimeUpdate + GetTimeInterval())
            return;

        lastTimeUpdate = Time.Real;
        DoUpdate();
    }

    // Back from the background it refreshes at once: what it shows may have changed a great deal while the game was away.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            return;

        lastTimeUpdate = Time.Real;
        DoUpdate();
    }

    /// <summary>When, in real time, the next refresh falls.</summary>
    protected float NextUpdateAt => lastTimeUpdate + GetTimeInterval();

    protected abstract void DoUpdate();

    protected virtual float GetTimeInterval() => 1;
}
