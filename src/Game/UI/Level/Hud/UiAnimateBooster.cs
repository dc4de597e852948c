/*
 * Plays a bonus over the board as one sequence: it grows, rests, then shrinks while flying to a
 * target. Only on landing does the caller's onDone run, so a counter can change as the bonus
 * reaches it. The single bonus node is reused, and each call first puts it back at the centre with
 * no size.
 */
namespace Quabble.UI;

/// <summary>A "+N" that pops up over the board and flies into one of the HUD's counters.</summary>
public sealed class UiAnimateBooster(string picture) : Component
{
    private readonly Label txtValue = new(TextStyles.Banner.On(Palette.Go));
    private readonly Node bonus = new("Bonus");
    private readonly ParticleSystem vfxBonus = Effects.SparkleBurst();

    public void AnimateIncreaseValue(int value, Node target, Action? onDone, string suffix)
    {
        txtValue.Text = $"+{value}{suffix}";
        bonus.At(0, 0).Scaled(0).SetActive(true);
        // Lands after 0.3 + 0.25 + 0.5 = 1.05 seconds, since the joined shrink runs alongside the
        // flight.
        Tween.Sequence(bonus)
            .Append(bonus.TweenScale(1, 0.3f).Ease(Ease.OutBack))
            .AppendInterval(0.25f)
            .Append(bonus.TweenMove(target.Position, 0.5f).Ease(Ease.InBack))
            .Join(bonus.TweenScale(0.4f, 0.5f).Ease(Ease.InQuad))
            .OnComplete(() =>
            {
                bonus.SetActive(false);
                onDone?.Invoke();
                // Read again, so the sparkle appears where the target is now, even if it moved
                // during the flight.
                vfxBonus.Node.Position = target.Position;
                vfxBonus.Play();
            });
    }

    protected override void Build() =>
        Node.Holding(bonus.Hidden().Holding(Ui.Picture("fx/glow", 760), Ui.Row(10, Ui.Picture(picture, 220), txtValue)), vfxBonus);
}
