namespace Quabble.UI;

/// <summary>The green tick on a milestone that has been reached. It starts hidden.</summary>
public sealed class ClaimedMark(float size) : Component
{
    private readonly TweenAnimation stamp = new("stamp", node => node.TweenScale(1, 0.3f).From(2).Ease(Ease.OutBack));

    /// <summary>Shows the mark, coming down like a stamp.</summary>
    public void Stamp()
    {
        Node.SetActive(true);
        stamp.Restart();
    }

    protected override void Build() =>
        Node.Sized(size).With(stamp).Hidden().Add(Ui.Badge(Palette.Go, Ui.Icon("check", size * 0.65f), size));
}
