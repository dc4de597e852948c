namespace Quabble.Shell;

/// <summary>A component that is created on first use and lasts as long as the process.</summary>
public abstract class sSingletonAutoCreate<T> : Component where T : sSingletonAutoCreate<T>, new()
{
    private static T? _instance;

    public static T gInstance
    {
        get
        {
            if (_instance.Alive() is { } existing)
                return existing;

            _instance = new T();
            Scene.KeepAcrossLoads(_instance.Node);
            return _instance;
        }
    }
}
