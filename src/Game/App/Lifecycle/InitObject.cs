namespace Quabble.Shell;

/// <summary>A long-lived service, started, ticked and paused by <see cref="Initialization"/>.</summary>
public abstract class InitObject : Component
{
    /// <summary>Runs once a process, with the seconds since the game was last active.</summary>
    public abstract void Init(float offlineSeconds);

    /// <summary>Runs once a second of game time.</summary>
    public virtual void OnUpdate(float interval)
    {
    }

    /// <summary>Runs on pause with 0 seconds, and on resume with the seconds spent paused.</summary>
    public virtual void OnPause(bool isPaused, float offlineSeconds)
    {
    }
}
