namespace Quabble.DevTools;

/// <summary>
/// The hidden way into the cheat panel: three presses, each within half a second of the one before, the third held for more than
/// a second. Times are real, so a paused game does not stop it.
/// </summary>
public sealed class UiButtonCheat : Component, IPointerDown, IPointerUp
{
    private const float PressGap = 0.5f;
    private const float HoldSeconds = 1;

    public int clickCount { get; private set; }

    /// <summary>A series of presses is under way.</summary>
    public bool flag { get; private set; }

    /// <summary>The third press is being held.</summary>
    public bool flag2 { get; private set; }

    public float lastTimeClick { get; private set; }

    public void OnPointerDown()
    {
        (clickCount, flag, lastTimeClick) = (clickCount + 1, true, Time.Real);
        if (clickCount >= 3)
            (clickCount, flag2) = (0, true);
    }

    public void OnPointerUp() => flag2 = false;

    public void ResetCount() => flag = flag2 = false;

    protected override void Update()
    {
        float now = Time.Real;
        if (flag && now > lastTimeClick + PressGap)
            (flag, clickCount) = (false, 0);

        if (!flag2 || now <= lastTimeClick + HoldSeconds)
            return;

        Log.Info("Show Cheat");
        PopupCheat.gInstance.SShow();
        flag = flag2 = false;
    }
}
