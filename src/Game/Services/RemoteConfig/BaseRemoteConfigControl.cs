namespace Quabble.Services;

/// <summary>Base of a component that must not read remote values before this run's fetch has arrived.</summary>
public abstract class BaseRemoteConfigControl : Component
{
    protected override void Start() => StartRoutine(WaitForFetch(RemoteConfigControl.Instance));

    protected abstract void OnDataFetched();

    private Routine WaitForFetch(RemoteConfigControl store)
    {
        while (!store.isDataFetched)
            yield return Wait.Seconds(1);
        OnDataFetched();
    }
}
