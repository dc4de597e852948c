namespace Quabble.Shell;

/// <summary>A component whose most recently enabled instance is current, falling back to the one before when it is disabled.</summary>
public abstract class mMultiton<T> : Component where T : mMultiton<T>
{
    private static T? lastInstance;

    public static T? gInstance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        if (gInstance is not null)
            return;

        gInstance = (T)this;
        Init();
    }

    protected virtual void Init() { }

    protected override void OnEnable() => (lastInstance, gInstance) = (gInstance, (T)this);

    protected override void OnDisable()
    {
        if (gInstance == this)
            gInstance = lastInstance;
    }
}
