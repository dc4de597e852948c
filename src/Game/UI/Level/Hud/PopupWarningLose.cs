/*
 * Slides an explanatory bar in from the right, holds it, and sends it off to the left, while the
 * pulsing sign stays to be tapped. The bar comes once when the popup has finished showing, and
 * again at a tap on the sign. Both ways go through ShowWarningBar, which keeps the running timer
 * in hiding.
 */
namespace Quabble.UI;

/// <summary>A warning sign beside the clock while no hole is free, with a bar that slides in to say what it means.</summary>
[Template("UI/Popups2/PopupWarningLose")]
public sealed class PopupWarningLose : Popup2UI<PopupWarningLose>
{
    private const float BarY = -520;
    private const float StaySeconds = 3f;

    private readonly Node barWarning = Ui.Box(900, 200,
        Ui.Row(20,
            Ui.Icon("warning", 130),
            Ui.Text("Ingame.NoFreeHole", TextStyles.Body.On(Palette.Danger)).Within(680, lines: 2)).At(0, 7))
        .On(PlateStyle.Raised(Palette.Danger, 56)).Named("WarningBar").Hidden();

    private RoutineHandle? hiding;

    public void ClickIconWarning()
    {
        // The bar stays active until its slide out has ended, so a tap before then does nothing.
        if (!barWarning.ActiveSelf)
            ShowWarningBar();
    }

    public void ShowWarningBar()
    {
        barWarning.At(800, BarY).SetActive(true);
        barWarning.TweenLocalMove(new Vector2(0, BarY), 0.2f).Ease(Ease.InQuad);
        // Drops the earlier timer, which would otherwise send the new bar away before its full
        // three seconds.
        hiding?.Stop();
        hiding = StartRoutine(SlideOut());
    }

    protected override INode Layout() => Ui.Layer("Warning",
        Ui.Tappable("WarningIcon", ClickIconWarning, Ui.Icon("warning", 140).Pulsing(1.12f, 0.4f)).At(Anchor.TopRight, -130, -325),
        barWarning);

    protected override void OnShowDone()
    {
        base.OnShowDone();
        ShowWarningBar();
    }

    private Routine SlideOut()
    {
        yield return Wait.Seconds(StaySeconds);
        // Deactivated only once it has left the screen, which lets ClickIconWarning call it again.
        barWarning.TweenLocalMove(new Vector2(-1500, BarY), 0.5f).Ease(Ease.InQuad).OnComplete(() => barWarning.SetActive(false));
    }
}
