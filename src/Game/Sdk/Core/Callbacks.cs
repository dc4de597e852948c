namespace Vexa;

/// <summary>Helps with callbacks that may run only once.</summary>
public static class Callbacks
{
    /// <summary>Empties the slot before its callback runs, so that the callback may fill it again.</summary>
    public static T? Take<T>(ref T? slot) where T : Delegate
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
