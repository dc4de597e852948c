namespace Quabble.Shell;

/// <summary>Switches on the tracking object and then the services object a moment after the scene starts.</summary>
public sealed class FixCrashAndroid(Node tracker, Node sdkServices) : Component
{
    private const float DelaySeconds = 0.3f;

    protected override void Start() => StartRoutine(GameHelper.IEWait(ActivateServices, DelaySeconds));

    private void ActivateServices()
    {
        tracker.SetActive(true);
        sdkServices.SetActive(true);
    }
}
