namespace Quabble.Engine;

/// <summary>The calls that the engine makes on a <see cref="Component"/>.</summary>
internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    Pause,
    Resume,
    Quit,
}
