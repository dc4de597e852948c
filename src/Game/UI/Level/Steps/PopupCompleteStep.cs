/*
 * Runs a timed celebration that needs no input: SShow sets the caption, starts the one clip that
 * Layout built, and starts a separate delay for the confetti. The end of the clip closes the
 * popup.
 */
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Celebrates a cleared board with a ribbon, three stars and confetti, and then leaves by itself.</summary>
[Template("UI/Popups2/PopupCompleteStep")]
public sealed class PopupCompleteStep : Popup2UI<PopupCompleteStep>
{
    private const string Open = "Open";
    /// <summary>
    /// The last star lands at 0.95 s, so the finished picture stands for about 1.3 s before the
    /// popup closes.
    /// </summary>
    private const float OpenSeconds = 2.25f;
    private const float ConfettiDelay = 1f;

    private readonly Animator anim = new();
    private readonly ParticleSystem vfxConfetti = Effects.Confetti();
    private readonly QLocalizedLabel caption = StepBanner.Caption("Ingame.StepComplete", Palette.Reward);

    public override void SShow()
    {
        base.SShow();
        caption.SetKey(GameplayController.Instance.CurrentStep == 1 ? "Ingame.StepComplete" : "Ingame.LevelComplete");
        anim.Play(Open).OnComplete(() =>
        {
            // The popup may have been hidden before the clip ran out, and must not be hidden a
            // second time.
            if (IsShow)
                HHide();
        });
        StartRoutine(Delay.After(Wait.Seconds(ConfettiDelay), ThrowConfetti));
    }

    protected override INode Layout()
    {
        var rays = Ui.Box(0, 0, Ui.Rays(1500, Palette.Reward.WithAlpha(0.7f)), Ui.Picture("fx/glow", 900)).At(0, 220);
        var ribbon = StepBanner.Ribbon("gold", caption).At(0, -40);
        Image[] stars =
        [
            Ui.Icon("star", 270).At(-290, 220).Turned(16),
            Ui.Icon("star", 360).At(0, 310),
            Ui.Icon("star", 270).At(290, 220).Turned(-16),
        ];

        var open = anim.Add(Open, OpenSeconds)
            .Scale(rays, (0, 0), (0.6f, 1, Ease.OutCubic))
            .ScaleX(ribbon, (0, 0), (0.35f, 1, Ease.OutBack));
        foreach (var (index, star) in stars.Index())
        {
            // Stars start 0.2 s apart, at 0.25, 0.45 and 0.65 s, and each takes 0.3 s to land.
            // Their sounds rise with them, at pitches 1, 1.125 and 1.25.
            var start = 0.25f + 0.2f * index;
            open.Scale(star, (0, 0), (start, 0), (start + 0.3f, 1, Ease.OutBack))
                .Rotate(star, (start, 120), (start + 0.3f, 0, Ease.OutCubic))
                .Event(start, "Star", () => SoundController.gInstance?.PlaySoundUI(AudioClip.Load("sfx/star"), pitch: 1 + 0.125f * index));
        }

        return Ui.Layer("Celebration", [Ui.Dimmer().Faded(0.55f), rays, .. stars, ribbon, vfxConfetti]).With(anim);
    }

    private void ThrowConfetti()
    {
        vfxConfetti.Play();
        SoundController.gInstance?.PlayConfetti();
    }
}
