using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A picture's shadow, drawn just before the picture, which lies over it turned as it does, a little aside: a bar's. Where the
/// picture is opaque the shadow under it cannot show, and it is not painted there; the window shows the same pixels.
/// </summary>
public sealed class Shadow(Image caster) : Image
{
    /// <summary>Off, the shadow is painted whole, under the caster too: how it must come out.</summary>
    internal static bool SparesWhatIsCovered { get; set; } = true;

    protected internal override void Draw(Painter painter)
    {
        if (!SparesWhatIsCovered || Sprite is not { } shown || caster.Sprite is not { } casting || !Covers(painter) || Mode is not (ImageMode.Fit or ImageMode.Stretch)
            || painter.Bounds is not { Width: > 0, Height: > 0 } area)
        {
            base.Draw(painter);
            return;
        }

        var rect = caster.Node.Rect;
        var casterArea = new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
        if (casterArea.Width <= 0 || casterArea.Height <= 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld))
        {
            base.Draw(painter);
            return;
        }

        var space = FlipY * caster.Node.WorldMatrix * fromWorld * FlipY;
        painter.Greyscale = Greyscale;
        painter.DrawSpriteUnder(
            shown, Placed(this, shown, area), Color.WithAlpha(1), casting, Placed(caster, casting, casterArea),
            new SKMatrix(space.M11, space.M21, space.M31, space.M12, space.M22, space.M32, 0, 0, 1));
    }

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>
    /// Whether the caster is sure to be drawn opaque and whole over the shadow: shown in full, and neither it nor anything above it
    /// faded, which the shadow's own opacity tells, being its alpha alone.
    /// </summary>
    private bool Covers(Painter painter) =>
        caster is { IsRunning: true, FillAmount: >= 1, Mode: ImageMode.Fit or ImageMode.Stretch, Color.A: 1 }
        && caster.Node.Opacity == 1 && painter.Opacity == Color.A && Color.A > 0 && FillAmount >= 1;

    private static SKRect Placed(Image image, Sprite sprite, SKRect area)
    {
        if (image.Mode == ImageMode.Stretch)
            return area;

        var ratio = new Vector2(area.Width, area.Height) / sprite.Size;
        return Centred(area, sprite.Size * Math.Min(ratio.X, ratio.Y));
    }
}
