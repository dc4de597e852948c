/*
 * Paints each distinct plate once into a sprite, then draws it stretched to the node's width. Draw
 * looks the picture up by style and whole-pixel size in a dictionary shared by all plates; on a
 * miss, CreatePicture makes room around the body and Paint fills it from back to front. Greyscale
 * is applied while drawing, so it needs no picture of its own.
 */
using SkiaSharp;

namespace Quabble.UI;

/// <summary>
/// A rounded plate that fills its node. Plates of one style and height share a picture, stretched in the middle, which is the same
/// all along its width.
/// </summary>
public sealed class Plate(PlateStyle style) : Graphic
{
    private const float Margin = 3;
    private const float ShadowDrop = 10;
    private const float StretchWidth = 24;
    private const float GlossInset = 12;

    private static readonly Dictionary<(PlateStyle Style, int Width, int Height), Sprite> Pictures = [];

    public PlateStyle Style { get; set; } = style;

    public bool Greyscale { get; set; }

    protected override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        if (area.Width < 1 || area.Height < 1)
            return;

        float end = Math.Min(Style.Radius, area.Height / 2) + GlossInset * 2;
        // With radius 42 and height 120, end is 66, so plates 156 or wider share one picture 156
        // wide.
        var key = (Style, Width: (int)Math.Min(area.Width, 2 * end + StretchWidth), Height: (int)area.Height);
        if (!Pictures.TryGetValue(key, out var picture))
            Pictures[key] = picture = CreatePicture(Style, key.Width, key.Height);

        area = new SKRect(area.Left - Margin, area.Top - Margin, area.Right + Margin, area.Bottom + Margin + ShadowDrop);
        // That picture is 162 wide with its margins, so the border is 81 - 6 = 75 and only the
        // middle 12 stretch.
        float border = picture.Size.X / 2 - Math.Min(StretchWidth, key.Width) / 4;
        painter.Greyscale = Greyscale;
        painter.DrawSliced(picture, area, new Insets(Left: border, Right: border), Color.WithAlpha(1), evenMiddle: true);
    }

    private static Sprite CreatePicture(PlateStyle style, float width, float height) =>
        Sprite.Drawn(new Vector2(width + 2 * Margin, height + 2 * Margin + ShadowDrop), canvas =>
            Paint(canvas, style, SKRect.Create(Margin, Margin, width, height)));

    private static void Paint(SKCanvas canvas, PlateStyle style, SKRect body)
    {
        float radius = Math.Min(style.Radius, Math.Min(body.Width, body.Height) / 2);
        // The lip takes at most 12% of the height: 15 on a body of 100 shows as 12.
        var face = body with { Bottom = body.Bottom - Math.Min(style.Lip, body.Height * 0.12f) };
        using var paint = new SKPaint { IsAntialias = true };
        if (style.Shadow)
            Fill(body with { Top = body.Top + ShadowDrop, Bottom = body.Bottom + ShadowDrop }, radius, Palette.Shadow);
        // Fills the whole body, of which the face leaves only the foot visible.
        if (style.Lip > 0)
            Fill(body, radius, Color.Lerp(style.Bottom, style.Edge?.WithAlpha(1) ?? Palette.Ink, 0.5f));

        var foot = new SKPoint(face.Left, face.Bottom);
        using (var shade = SKShader.CreateLinearGradient(face.Location, foot, [style.Top, style.Bottom], SKShaderTileMode.Clamp))
        using (var shaded = new SKPaint { IsAntialias = true, Shader = shade })
            canvas.DrawRoundRect(face, radius, radius, shaded);

        if (style.Gloss)
        {
            float inset = Math.Max(radius * 0.55f, GlossInset);
            var gloss = SKRect.Create(face.Left + inset, face.Top + Math.Min(GlossInset, face.Height * 0.1f),
                face.Width - 2 * inset, Math.Min(face.Height * 0.19f, 30));
            Fill(gloss, gloss.Height / 2, Color.White.WithAlpha(0.35f));
        }

        if (style.Edge is { } edge)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, style.EdgeWidth);
            // A stroke is centred on its path, so a width of 5 gives 1.5 here and reaches 1 px
            // outside the body, within Margin.
            float half = style.EdgeWidth / 2 - 1;
            Fill(SKRect.Inflate(body, -half, -half), radius - half, edge);
        }

        void Fill(SKRect area, float corner, Color color)
        {
            // The paint is shared: once it is set to Stroke, this outlines, so the edge must come
            // last.
            paint.Color = color;
            canvas.DrawRoundRect(area, corner, corner, paint);
        }
    }
}
