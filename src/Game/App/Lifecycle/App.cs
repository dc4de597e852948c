namespace Quabble.Shell;

/// <summary>Routines and delayed calls that outlive scenes, and the guarded call.</summary>
public static class App
{
    private static AppHostObject? host;

    private static AppHostObject Host => host.Alive() ?? CreateHost();

    public static void Init()
    {
        Runtime.TargetFrameRate = 60;
        host = Host;
    }

    public static RoutineHandle StartRoutine(Routine routine) => Host.StartRoutine(routine);

    public static void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public static void StopAllRoutines() => Host.StopAllRoutines();

    /// <summary>Counts real time, so it also fires while the game's time stands still.</summary>
    public static void CallNextTime(Action? action, float seconds) => StartRoutine(CallAfter(Wait.RealSeconds(seconds), action));

    public static void CallNextFrame(Action? action) => StartRoutine(CallAfter(Wait.Frame, action));

    /// <summary>Runs the action; if it throws, the error is dropped without a word and <paramref name="onError"/> runs instead.</summary>
    public static void SafeCall(Action? action, Action? onError = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception)
        {
            onError?.Invoke();
        }
    }

    private static AppHostObject CreateHost()
    {
        host = Scene.Add(new AppHostObject().Named("App"));
        Scene.KeepAcrossLoads(host.Node);
        return host;
    }

    private static Routine CallAfter(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
