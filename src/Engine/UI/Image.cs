/*
 * Draws a sprite into the node's rectangle in one of several modes. Build picks a starting size,
 * and Draw works out placement afresh from the current properties each time it runs. It clips
 * first where the fill is partial or the mode can overrun the rectangle, then draws by mode, then
 * undoes the clip. Prefetch repeats the mode's scale choice so that the picture can be made ahead
 * of drawing.
 */
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>Shows a sprite in its node's rectangle, which starts at the sprite's own size. Without a sprite it shows nothing.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Image(string path) : this(Sprite.Load(path)) { }

    public Sprite? Sprite { get; set; } = sprite;

    public ImageMode Mode { get; set; }

    /// <summary>The part of a sliced sprite that keeps its size, in the sprite's own units.</summary>
    public Insets Border { get; set; }

    /// <summary>Slides the tiles, in fractions of one tile.</summary>
    public Vector2 TileOffset { get; set; }

    public float FillAmount { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    public bool Greyscale { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Vector2.Zero;

    /// <summary>Starts making the picture at the size that its rectangle shows it at on a canvas, for one hidden until it shows.</summary>
    public void Prefetch()
    {
        if (Sprite is not { } shown || Node.Rect.Width <= 0 || Node.Rect.Height <= 0)
            return;

        // A 200 by 100 rectangle and a 100 by 100 sprite give ratios 2 and 1: Fit asks for scale
        // 1, every other mode for 2.
        var ratio = new Vector2(Node.Rect.Width, Node.Rect.Height) / shown.Size;
        Renderer.Prefetch(shown, Mode == ImageMode.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
    }

    protected override void Build()
    {
        // A size set beforehand is kept, and so is a node whose anchors differ.
        if (Node.Size == Vector2.Zero && Node.AnchorMin == Node.AnchorMax)
            SetNativeSize();
    }

    protected internal override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        if (Sprite is not { } shown || FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        // Cover and Tiled can draw past the rectangle, so they need the clip even at full fill.
        bool cropped = FillAmount < 1 || Mode is ImageMode.Cover or ImageMode.Tiled;
        if (cropped)
        {
            painter.Canvas.Save();
            painter.Note(FillAmount);
            Crop(painter.Canvas, area);
            painter.ShapeClips++;
        }

        painter.Greyscale = Greyscale;
        var tint = Color.WithAlpha(1);
        var ratio = new Vector2(area.Width, area.Height) / shown.Size;
        switch (Mode)
        {
            case ImageMode.Fit: painter.DrawSprite(shown, Centred(area, shown.Size * Math.Min(ratio.X, ratio.Y)), tint); break;
            case ImageMode.Cover: painter.DrawSprite(shown, Centred(area, shown.Size * Math.Max(ratio.X, ratio.Y)), tint); break;
            case ImageMode.Stretch: painter.DrawSprite(shown, area, tint); break;
            case ImageMode.Sliced: painter.DrawSliced(shown, area, Border, tint); break;
            case ImageMode.Tiled: DrawTiles(painter, shown, tint); break;
        }

        // Tests the same flag as above, so that Save and Restore, and the ShapeClips count, stay
        // paired.
        if (cropped)
        {
            painter.Canvas.Restore();
            painter.ShapeClips--;
        }
    }

    private static SKRect Centred(SKRect area, Vector2 size) =>
        SKRect.Create(area.MidX - size.X / 2, area.MidY - size.Y / 2, size.X, size.Y);

    private void Crop(SKCanvas canvas, SKRect area)
    {
        // Amounts above 1 count as full. A full Clockwise fill falls through to the last branch,
        // which then keeps the whole area.
        float amount = Math.Min(FillAmount, 1);
        if (FillDirection == FillDirection.Clockwise && amount < 1)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            // The oval is three times the area's size, so its arc passes outside the corners and
            // only the wedge's straight sides cut the picture. It starts at the top: an amount of
            // 0.25 sweeps 90 degrees, uncovering the upper right quarter.
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * amount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        else if (FillDirection == FillDirection.Up)
        {
            // Canvas y grows downwards, so raising Top keeps the lower part: 0.25 of a height of
            // 100 leaves the bottom 25.
            canvas.ClipRect(area with { Top = area.Bottom - area.Height * amount });
        }
        else
        {
            canvas.ClipRect(area with { Right = area.Left + area.Width * amount });
        }
    }

    private void DrawTiles(Painter painter, Sprite tile, Color tint)
    {
        var area = painter.Bounds;
        var slide = new Vector2(TileOffset.X, -TileOffset.Y);
        // Subtracting the ceiling leaves a fraction above -1 and up to 0, so the first tile starts
        // on the edge or less than one tile before it, and no gap opens. With 40-wide tiles, an X
        // offset of 0.25 gives -0.75, a start 30 to the left.
        var first = (slide - new Vector2(MathF.Ceiling(slide.X), MathF.Ceiling(slide.Y))) * tile.Size;
        for (float y = area.Top + first.Y; y < area.Bottom; y += tile.Size.Y)
        {
            for (float x = area.Left + first.X; x < area.Right; x += tile.Size.X)
                painter.DrawSprite(tile, SKRect.Create(x, y, tile.Size.X, tile.Size.Y), tint);
        }
    }
}
