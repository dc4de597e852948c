namespace Quabble.UI;

/// <summary>The cover that hides a change of board or screen. Callers change what lies below once its show has ended.</summary>
public sealed class UiPopUpFade : PopupUI<UiPopUpFade>
{
    private readonly AudioClip clipWoosh = AudioClip.Load("sfx/woosh");
    private RoutineHandle? fade;

    protected override float FadeSeconds => 0.3f;

    public override void SShow()
    {
        if (!IsShow)
            PlayFadeIdSound();
        base.SShow();
    }

    public override void HHide()
    {
        if (IsShow)
            PlayFadeOutSound();
        base.HHide();
    }

    /// <summary>Shows the cover, for a routine to wait until nothing below it can be seen.</summary>
    public Wait Cover()
    {
        if (IsShow)
            return Wait.Frame;

        return Wait.Callback(covered =>
        {
            RegisterOnShowDone(covered);
            SShow();
        });
    }

    /// <summary>Shows the cover for a while of real time.</summary>
    public void Fade(float duration)
    {
        fade?.Stop();
        SShow();
        fade = StartRoutine(Delay.After(Wait.RealSeconds(duration), HHide));
    }

    public void PlayFadeIdSound() => SoundController.gInstance?.PlaySoundUI(clipWoosh, pitch: 0.8f);

    public void PlayFadeOutSound() => SoundController.gInstance?.PlaySoundUI(clipWoosh);

    // Its opaque fill hides the whole window, so the board put in place below it has its pictures made while it shows.
    protected override INode Layout() => Renderer.Curtain =
        Ui.Layer("Cover", Ui.Rays(1500, Palette.Frame.WithAlpha(0.35f)), new Image("brand/logo").Sized(720, 300).PoppingIn(from: 0.6f))
            .With(new Fill(Palette.Night), new TapBlocker())
            .DrawnAt(DrawOrders.Fade);
}
