namespace Quabble.Gameplay;

/// <summary>The blinking green overlay on the bar that the hammer would hit.</summary>
public sealed class BarHighlighter : Image
{
    private static readonly Color Green = new(0, 1, 0, 0.5f);

    public void Highlight(Image target)
    {
        (Sprite, Color) = (target.Sprite, Green);
        (Node.Size, Node.AnchoredPosition) = (target.Node.Size, target.Node.AnchoredPosition);
        Tweens.Kill(this);
        this.TweenFade(0, 0.5f).Loops(Tween.Forever, LoopMode.Yoyo).Ease(Ease.InOutSine);
        Node.SetActive(true);
    }

    public void Unhighlight()
    {
        Node.SetActive(false);
        Tweens.Kill(this);
    }

    protected override void Build() => Node.Hidden();
}
