using SkiaSharp;

namespace Quabble.Gameplay;

/// <summary>Paints a bar: lacquered wood with a grain, a bevel lit from above as the bar first lies, and holes cut right through.</summary>
public sealed class BarPicture
{
    public static readonly Vector2 ShadowOffset = new(0, -0.11f);

    private const float Edge = 0.06f;
    private const float Bevel = 0.15f;
    private const float GlossInset = 0.11f;
    private const float PlankCorner = 0.42f;
    private const float ShapeCorner = 0.16f;
    private const float GrainGap = 0.21f;

    private readonly BarShape shape;
    private readonly Color wood;
    private readonly (Vector2 Center, float Radius)[] holes;

    /// <summary>One world unit in the bar's own space, so that edges are equally thick on bars of every scale.</summary>
    private readonly float unit;

    /// <summary>The screen's up, in the bar's own space.</summary>
    private readonly Vector2 up;

    private readonly bool isPlank;

    /// <summary>The seed of the grain's own generator: the bar's, so that a bar drawn again has the same grain.</summary>
    private readonly int grainSeed;

    public BarPicture(BarShape shape, BarData bar, Color wood, (Vector2 Center, float Radius)[] holes)
    {
        (this.shape, this.wood, this.holes) = (shape, wood, holes);
        (isPlank, grainSeed) = (bar.colliderType == eBarColliderType.Rect, bar.instanceId);
        unit = isPlank ? 1 : 1 / bar.scale;

        // A little from the left, so that an upright plank has a lit side too.
        up = new Vector2(-0.35f, 1).Normalized().Rotated(-bar.rotation);
        var figure = shape.Picture is { } embedded && !isPlank
            ? Rect.Around(Vector2.Zero, new Vector2(embedded.Width, embedded.Height) / BarShape.PixelsPerUnit)
            : shape.Outline.Bounds;
        Area = Rect.Around(figure.Center, figure.Size + new Vector2(2 * Edge * unit));

        // It reads only what it holds, none of which changes, so it is painted on the painting threads.
        Sprite = Sprite.DrawnAnywhere(Area.Size, canvas => Paint(canvas, figure));
    }

    /// <summary>Where the picture lies in the bar's own space.</summary>
    public Rect Area { get; }

    public Sprite Sprite { get; }

    /// <summary>A picture painted in place of the lacquer and the grain, one tile across four world units.</summary>
    public SKImage? Texture { get; init; }

    private Color EdgeColor => new(wood.R * 0.58f, wood.G * 0.47f, wood.B * 0.52f);

    private static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    private static SKPaint Stroke(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    private void Paint(SKCanvas canvas, Rect figure)
    {
        canvas.Translate(-Area.Min.X, Area.Max.Y);
        var frame = SKRect.Create(figure.Min.X, -figure.Max.Y, figure.Width, figure.Height);
        if (shape.Picture is { } embedded)
            canvas.DrawImage(embedded, frame, new SKSamplingOptions(SKFilterMode.Linear));

        canvas.Scale(1, -1);
        if (shape.Picture is null)
            PaintWood(canvas, figure);
        PaintHoles(canvas);
    }

    private void PaintWood(SKCanvas canvas, Rect figure)
    {
        using var rim = Rim(figure);
        canvas.Save();
        canvas.ClipPath(rim, antialias: true);

        var shortAxis = figure.Width >= figure.Height ? Vector2.UnitY : Vector2.UnitX;
        var across = isPlank ? Vector2.CopySign(shortAxis, up) : up;
        var reach = across * Vector2.Dot(Vector2.Abs(across), figure.Size / 2);
        if (Texture is { } texture)
        {
            PaintTexture(canvas, texture);
        }
        else
        {
            using (var shade = SKShader.CreateLinearGradient(Point(figure.Center + reach), Point(figure.Center - reach),
                [wood.Lighter(0.22f), wood.Darker(0.05f)], SKShaderTileMode.Clamp))
            using (var lacquer = new SKPaint { Shader = shade })
                canvas.DrawPaint(lacquer);

            PaintGrain(canvas, figure);
        }

        PaintGloss(canvas, rim, across);
        PaintBevel(canvas, rim, up, EdgeColor.WithAlpha(0.3f));
        canvas.Restore();

        using var edge = Stroke(EdgeColor, Edge * unit);
        canvas.DrawPath(rim, edge);
    }

    private void PaintTexture(SKCanvas canvas, SKImage texture)
    {
        float tile = 4 * unit / Math.Max(texture.Width, 1);
        var scale = SKMatrix.CreateScale(tile, -tile);
        using var shader = texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), scale);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPaint(paint);
    }

    private SKPath Rim(Rect figure)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        if (isPlank)
        {
            float corner = Math.Min(PlankCorner, Math.Min(figure.Width, figure.Height) / 2);
            path.AddRoundRect(SKRect.Create(figure.Min.X, figure.Min.Y, figure.Width, figure.Height), corner, corner);
            return path.Detach();
        }

        foreach (var contour in shape.Contours)
            AddRounded(path, contour);
        return path.Detach();
    }

    /// <summary>Rounds every corner, which also turns a run of short sides back into the curve that it came from.</summary>
    private void AddRounded(SKPathBuilder path, Vector2[] corners)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var entry = Point(Towards(corner, corners[(i + corners.Length - 1) % corners.Length]));
            if (i == 0)
                path.MoveTo(entry);
            else
                path.LineTo(entry);
            path.QuadTo(Point(corner), Point(Towards(corner, corners[(i + 1) % corners.Length])));
        }

        path.Close();

        Vector2 Towards(Vector2 from, Vector2 to) =>
            from + (to - from).Normalized() * Math.Min(ShapeCorner * unit, Vector2.Distance(from, to) / 2);
    }

    /// <summary>Wavy lines along the longer side. They have their own generator, so that drawing never changes play.</summary>
    private void PaintGrain(SKCanvas canvas, Rect figure)
    {
        var random = new Random(grainSeed);
        var along = figure.Width >= figure.Height ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        using var lines = new SKPathBuilder();
        float gap = GrainGap * unit;
        for (float offset = gap; offset < Vector2.Dot(figure.Size, across); offset += gap * (0.7f + random.NextSingle()))
        {
            for (float from = -random.NextSingle() * unit; from < Vector2.Dot(figure.Size, along);)
            {
                float length = (1.2f + 2 * random.NextSingle()) * unit;
                var start = figure.Min + across * offset + along * from;
                var sway = across * (random.NextSingle() - 0.5f) * 0.3f * unit;
                lines.MoveTo(Point(start));
                var third = along * length / 3;
                lines.CubicTo(Point(start + third + sway), Point(start + 2 * third - sway), Point(start + 3 * third));
                from += length + (0.2f + 0.6f * random.NextSingle()) * unit;
            }
        }

        using var grain = lines.Detach();
        using var ink = Stroke(EdgeColor.WithAlpha(0.22f), 0.035f * unit);
        canvas.DrawPath(grain, ink);
    }

    /// <summary>A streak of light a little way inside the edges that face the lamp.</summary>
    private void PaintGloss(SKCanvas canvas, SKPath rim, Vector2 towardsLamp)
    {
        using var pen = Stroke(Color.White, 2 * GlossInset * unit);
        using var margin = pen.GetFillPath(rim);
        using var inner = rim.Op(margin, SKPathOp.Difference);
        if (inner is null)
            return;

        canvas.Save();
        canvas.ClipPath(inner, antialias: true);
        PaintBevel(canvas, inner, -towardsLamp, Color.White.WithAlpha(0.45f));
        canvas.Restore();
    }

    /// <summary>Tints the sliver that a copy of the figure, slid a little, leaves uncovered.</summary>
    private void PaintBevel(SKCanvas canvas, SKPath rim, Vector2 slide, Color tint)
    {
        canvas.Save();
        canvas.Translate(Point(slide * Bevel * unit));
        canvas.ClipPath(rim, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(tint, SKBlendMode.SrcOver);
        canvas.Restore();
    }

    private void PaintHoles(SKCanvas canvas)
    {
        using var lip = Stroke(Color.White.WithAlpha(0.4f), 2 * Edge * unit);
        using var edge = Stroke(EdgeColor, 2 * Edge * unit);
        using var drill = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        lip.BlendMode = edge.BlendMode = SKBlendMode.SrcATop;
        foreach (var (center, radius) in holes)
        {
            canvas.DrawCircle(Point(center - up * Edge * 0.7f * unit), radius, lip);
            canvas.DrawCircle(Point(center), radius, edge);
            canvas.DrawCircle(Point(center), radius, drill);
        }
    }
}
