namespace Quabble.Shell;

/// <summary>The click throttle that every control shares, so that a double tap never opens or pays twice.</summary>
public static class Tools
{
    public const float DefaultClickDelay = 0.5f;

    private static readonly HashSet<Component> DelayButtons = [];

    /// <summary>Accepts a tap unless the control accepted one within the last <paramref name="delay"/> seconds of game time.</summary>
    public static bool CanClick(Component control, float delay = DefaultClickDelay)
    {
        if (!DelayButtons.Add(control))
        {
            Log.Info("Click chậm thôi: " + control.Name);
            return false;
        }

        DelayCallBack(() => DelayButtons.Remove(control), delay);
        return true;
    }

    public static void DelayCallBack(Action? action, float seconds) =>
        jxrGoj.gInstance.StartRoutine(Delay.After(Wait.Seconds(seconds), action));
}

/// <summary>The lasting host of <see cref="Tools.DelayCallBack"/>.</summary>
public sealed class jxrGoj : sSingletonAutoCreate<jxrGoj>;
