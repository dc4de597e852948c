namespace Vexa;

/// <summary>The SDK's lasting host object, which runs its routines and the actions handed over by other threads.</summary>
public sealed class VexaGo : Component
{
    private static VexaGo? instance;

    private readonly Queue<Action> mainThreadActions = [];
    private readonly Lock queueLock = new();

    public static VexaGo Instance => instance ?? Scene.Add(new VexaGo());

    public static RoutineHandle? SStartCoroutine(Routine routine)
    {
        if (instance == null)
            Log.Error("VexaGo instance is not initialized. Please ensure VexaGo is in the scene.");
        return instance?.StartRoutine(routine);
    }

    /// <summary>Runs the action after that much game time, and never within this frame.</summary>
    public void InvokeDelay(Action? action, float seconds) => StartRoutine(Delay.After(Wait.Seconds(seconds), action));

    /// <summary>May be called from any thread.</summary>
    public void InvokeOnMainThread(Action? action)
    {
        if (action == null)
            return;

        lock (queueLock)
            mainThreadActions.Enqueue(action);
    }

    protected override void Awake()
    {
        instance = this;
        Scene.KeepAcrossLoads(Node);
    }

    protected override void Update()
    {
        lock (queueLock)
        {
            while (mainThreadActions.TryDequeue(out var action))
                Guard.Run(action);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
