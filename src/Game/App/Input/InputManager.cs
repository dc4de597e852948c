namespace Quabble.Shell;

/// <summary>A token lock on all taps, and a one-shot detector of a tap anywhere.</summary>
public sealed class InputManager : sSingleton<InputManager>
{
    private static readonly TokenLock disableTouchCallers = new(enabled => EventSystem.Enabled = enabled);
    private static bool isCheckInputClick;
    private static bool isInputClick;

    public static string DisableInput() => disableTouchCallers.Take();

    public static void EnableInput(string token) => disableTouchCallers.Release(token);

    public static void DisableInputWithTime(float realSeconds) => Routines.Start(disableTouchCallers.HoldFor(realSeconds));

    public static void StartCheckInputClick() => (isCheckInputClick, isInputClick) = (true, false);

    /// <summary>Whether a tap was seen since the detector was armed. Asking disarms it.</summary>
    public static bool IsInputClick()
    {
        isCheckInputClick = false;
        return isInputClick;
    }

    protected override void Update()
    {
        if (isCheckInputClick && Pointer.WentDown)
            (isCheckInputClick, isInputClick) = (false, true);
    }
}
