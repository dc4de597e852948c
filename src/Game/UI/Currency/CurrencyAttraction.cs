/*
 * Animates one pooled icon of a currency flight. CurrencyController spawns it, passes target,
 * delay and callback to Config, and only then calls FlyToTarget; the callback releases the icon to
 * the pool and moves the counter on.
 */
namespace Quabble.UI;

/// <summary>One icon of a flight: it bursts out of its start, hangs for a moment and is drawn to its target.</summary>
public sealed class CurrencyAttraction(Sprite? picture) : Image(picture)
{
    private const float Size = 96;
    private const float StartScatter = 20;
    private const float Burst = 120;

    private Node? _target;
    private float delay;
    private Action? onDone;

    public void Config(Node target, float delaySeconds, Action? onLanded) => (_target, delay, onDone) = (target, delaySeconds, onLanded);

    public void FlyToTarget()
    {
        var burst = Rng.InsideUnitCircle * Burst;
        Node.Scaled(0).SetActive(true);
        Node.AnchoredPosition += Rng.InsideUnitCircle * StartScatter;
        // After its delay an icon flies for 0.3 + 0.25 + 0.7 = 1.25 seconds, as the growing runs
        // within the burst. The target's position is read here, so a target that moves later is
        // not followed.
        Tween.Sequence(Node)
            .AppendInterval(delay)
            .Append(Node.TweenScale(1, 0.15f))
            .Join(Node.TweenAnchoredMove(burst, 0.3f).Relative().Ease(Ease.OutBack))
            .AppendInterval(0.25f)
            .Append(Node.TweenMove(_target?.Position ?? Node.Position, 0.7f).Ease(Ease.InBack))
            .OnComplete(() => Node.SetActive(false))
            .OnComplete(onDone);
    }

    protected override void Build() => Node.Sized(Size);
}
