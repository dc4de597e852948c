using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>The blinking green overlay on the bar that the hammer would hit.</summary>
public sealed class BarHighlighter : Image
{
    private static readonly Color Green = new(0, 1, 0, 0.5f);

    private (Sprite Picture, Sprite Silhouette)? known;

    public void Highlight(Image target)
    {
        (Sprite, Color) = (target.Sprite is { } picture ? SilhouetteOf(picture) : null, Green);
        (Node.Size, Node.AnchoredPosition) = (target.Node.Size, target.Node.AnchoredPosition);
        this.TweenFade(0, 0.5f).Loops(Tween.Forever, LoopMode.Yoyo).Ease(Ease.InOutSine);
        Node.SetActive(true);
    }

    public void Unhighlight()
    {
        Node.SetActive(false);
        Tweens.Kill(this);
    }

    protected override void Build() => Node.Hidden();

    /// <summary>A tint only darkens, so the green is laid on a white copy of the bar: on the bar's own paint it would be mud.</summary>
    private Sprite SilhouetteOf(Sprite picture)
    {
        if (known?.Picture != picture)
        {
            known = (picture, Sprite.Drawn(picture.Size, canvas =>
            {
                picture.Paint(canvas);
                canvas.DrawColor(Color.White, SKBlendMode.SrcIn);
            }));
        }

        return known.Value.Silhouette;
    }
}
