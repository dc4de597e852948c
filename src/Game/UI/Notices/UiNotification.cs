/*
 * Puts one toast on screen, holds it for a second, then floats it up as it fades.
 * EventNotification feeds it keys while the component is enabled, and ShowText takes the same path
 * with the text as the only insert. A single plate serves all messages, so a new showing first
 * clears what the last one left running.
 */
namespace Quabble.UI;

/// <summary>The toast: one line, for whatever key the game raises, that floats away by itself. A new message replaces the old.</summary>
public sealed class UiNotification : Component
{
    private const float StaySeconds = 1;
    private const float LeaveSeconds = 0.5f;
    private const float Rise = 200;

    private readonly QLocalizedLabel txtNotiLocalized = Ui.Text("", TextStyles.Counter).Within(880, lines: 2);
    private readonly Row groupTween = Ui.Row(0).Padded(Insets.Symmetric(56, 30)).Named("Toast");
    private RoutineHandle? pendingHide;

    public void ShowNotification(string key, string[] insertValues)
    {
        txtNotiLocalized.insertValues = [.. insertValues];
        txtNotiLocalized.SetKey(key);
        // Ends a departure still under way, whose rise, fade and final hiding would otherwise act
        // on the new message.
        groupTween.KillTweens();
        groupTween.At(0, 0).SetActive(true);
        groupTween.TweenOpacity(1, 0.2f).From(0).RealTime();
        pendingHide?.Stop();
        // The second includes the 0.2 s fade-in; with the 0.5 s departure, a toast lasts about 1.5
        // s.
        pendingHide = StartRoutine(Delay.After(Wait.RealSeconds(StaySeconds), HideNotification));
    }

    /// <summary>Shows a text as it stands.</summary>
    public void ShowText(string text) => ShowNotification("Common.Verbatim", [text]);

    public void HideNotification()
    {
        groupTween.TweenAnchoredMove(new Vector2(0, Rise), LeaveSeconds).RealTime();
        groupTween.TweenOpacity(0, LeaveSeconds).RealTime().OnComplete(() => groupTween.SetActive(false));
    }

    protected override void Build()
    {
        var plate = PlateStyle.Flat(Palette.Ink.WithAlpha(0.94f), 48) with { Edge = Palette.Link, Shadow = true };
        Node.DrawnAt(DrawOrders.Toast).Add(groupTween.Holding(txtNotiLocalized).On(plate).Hidden());
    }

    protected override void OnEnable() => EventNotification.Register(ShowNotification);

    protected override void OnDisable() => EventNotification.Unregister(ShowNotification);
}
