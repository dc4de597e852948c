namespace Quabble.Shell;

/// <summary>A component of which several may be enabled at once, the most recently enabled being the current one.</summary>
public abstract class sSingletonStack<T> : Component where T : sSingletonStack<T>
{
    private static readonly List<T> _stackInstance = [];

    public static T? Current => _stackInstance.Count > 0 ? _stackInstance[^1].Alive() : null;

    protected override void OnEnable() => _stackInstance.Add((T)this);

    protected override void OnDisable()
    {
        _stackInstance.Remove((T)this);

        // Enabling the uncovered instance again refreshes what it shows. It also stacks it once more, so it stays current when hidden.
        Current?.OnEnable();
    }
}
