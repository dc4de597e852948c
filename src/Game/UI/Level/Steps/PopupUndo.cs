namespace Quabble.UI;

/// <summary>Keeps taps from the board and the HUD while an undo winds the last move back.</summary>
[Template("UI/Popups2/PopupUndo")]
public sealed class PopupUndo : Popup2UI<PopupUndo>
{
    private RoutineHandle? timedShow;

    /// <summary>Shows the cover for a while of real time, counted from the latest call.</summary>
    public void ShowWarning(float seconds)
    {
        timedShow?.Stop();
        SShow();
        timedShow = StartRoutine(Delay.After(Wait.RealSeconds(seconds), HHide));
    }

    protected override INode Layout() => new Fill(Palette.Frame.WithAlpha(0.22f)).With(new TapBlocker()).Stretched().Holding(
        Ui.Row(24,
                new Image("level/rewind").Sized(130, 91).Pulsing(1.15f, 0.25f),
                Ui.Text("Ingame.Rewinding", TextStyles.Heading).Within(560))
            .Padded(new Insets(40, 16, 48, 16)).On(PlateStyle.Pill).At(0, -560));
}
