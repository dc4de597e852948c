namespace Quabble.Shell;

/// <summary>Callbacks that run once.</summary>
public static class OneShot
{
    /// <summary>Clears the callback before running it, so that it may register its successor.</summary>
    public static void Invoke(ref Action? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke();
    }
}
