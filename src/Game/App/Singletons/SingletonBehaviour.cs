namespace Quabble.Shell;

/// <summary>A service that is found in the scene or else created on first use, and by default outlives scene changes.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance.Alive() is { } existing)
                return existing;

            var found = Scene.Find<T>() ?? Scene.Add(new T());
            found.TakeSlot();
            return found;
        }
    }

    public static bool IsInstanceExisting => instance.Alive() is not null;

    public bool keepAcrossScenes { get; init; } = true;

    protected override void Awake()
    {
        if (!IsInstanceExisting)
        {
            TakeSlot();
        }
        else if (instance != this)
        {
            Log.Info("Duplicate Singleton: Destroy " + Name);
            Node.DestroyNow();
        }
    }

    private void TakeSlot()
    {
        instance = (T)this;
        if (keepAcrossScenes)
            Scene.KeepAcrossLoads(Node);
    }
}
