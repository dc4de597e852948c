namespace Quabble.Features;

/// <summary>Something that flies into a bag, in one of three ways. It is aimed at where its target is when the flight begins.</summary>
public sealed class CurrencyBagAttraction(Sprite? picture) : Image(picture)
{
    private Node? _target;
    private Vector2 startDirection = Vector2.UnitY;
    private Action? onDone;

    private Vector2 Destination => (_target ?? Node).Position;

    public void Config(Node target, Vector2 direction, Action? onArrived) =>
        (_target, startDirection, onDone) = (target, direction, onArrived);

    /// <summary>Bursts out, hangs, and is drawn in.</summary>
    public void FlyToTarget()
    {
        var burst = startDirection.Rotated(Rng.Range(-15f, 15f)) * 500 + Rng.InsideUnitCircle * 50;
        Flight(scale: 0)
            .Append(Node.TweenScale(1, 0.2f))
            .Join(Node.TweenAnchoredMove(burst, 0.5f).Relative().Ease(Ease.OutBack))
            .AppendInterval(0.2f + Rng.Range(0, 0.2f))
            .Append(Node.TweenMove(Destination, 1).Ease(Ease.InBack));
    }

    /// <summary>Spins upright, waits, and is drawn in.</summary>
    public void MoveToTarget()
    {
        Node.Rotation = -90;
        Flight(scale: 1)
            .Append(Node.TweenRotation(90, 0.5f).Relative())
            .AppendInterval(0.4f)
            .Append(Node.TweenMove(Destination, 0.5f).Ease(Ease.InBack));
    }

    /// <summary>Swells once, waits, and drops in, shrinking.</summary>
    public void MoveToTarget_2() => Flight(scale: 1)
        .Append(Node.TweenScale(1.3f, 0.3f).Ease(Ease.OutQuart))
        .Append(Node.TweenScale(1, 0.3f).Ease(Ease.InQuart))
        .AppendInterval(0.6f)
        .Append(Node.TweenMove(Destination, 1).Ease(Ease.InBack))
        .Insert(1.8f, Node.TweenScale(0.8f, 0.4f));

    protected override void Build() => Node.Sized(92);

    private Sequence Flight(float scale)
    {
        Node.Scaled(scale).SetActive(true);
        var flight = Tween.Sequence(Node);
        flight.OnComplete(() => Node.SetActive(false)).OnComplete(onDone);
        return flight;
    }
}
