namespace Quabble.Shell;

/// <summary>A scene service: the first of its type to wake is the one, and a later one destroys its own object.</summary>
public abstract class sSingleton<T> : Component where T : sSingleton<T>
{
    /// <summary>The instance, or null before it has woken and after it is destroyed.</summary>
    public static T? gInstance { get => field.Alive(); private set; }

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Instance => gInstance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    public bool keepAcrossScenes { get; init; }

    protected override void Awake()
    {
        if (gInstance is not null)
        {
            Node.Destroy();
            return;
        }

        gInstance = (T)this;
        Init();
        if (keepAcrossScenes)
            Scene.KeepAcrossLoads(Node);
    }

    /// <summary>The wake step of the instance that won the slot.</summary>
    protected virtual void Init() { }
}
