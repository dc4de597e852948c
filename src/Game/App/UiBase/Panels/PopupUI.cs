namespace Quabble.Shell;

/// <summary>A popup that is placed in the scene. The first of its type to wake is the one.</summary>
public abstract class PopupUI<T> : Popup where T : PopupUI<T>
{
    public static T? gInstance { get => field.Alive(); private set; }

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Instance => gInstance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    protected override void Awake()
    {
        base.Awake();
        if (gInstance is null)
            gInstance = (T)this;
        else
            Node.Destroy();
    }
}
