namespace Quabble.Engine;

/// <summary>Runs a callback so that its error is logged and ends nothing else.</summary>
public static class Guard
{
    /// <returns>False when the callback failed.</returns>
    public static bool Run(Action? callback) => Run(static action => action?.Invoke(), callback);

    /// <summary>Raises an event so that one listener's failure stops neither the others nor the raiser.</summary>
    public static void RunEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener);
    }

    /// <inheritdoc cref="Run(Action)"/>
    public static bool Run<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
