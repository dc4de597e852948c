/*
 * Paints a design in two passes: first the bars by ascending barLayer, each a translucent fill
 * with an ink outline, then the placed objects over them as rope lines and coloured discs. Filling
 * and Outlining change and return the same SKPaint, so the result holds only for the draw call it
 * is passed to, and the next call to either overwrites it.
 */
using SkiaSharp;

namespace Quabble.Levels;

/// <summary>Draws the design on its node as a flat plan.</summary>
public sealed class DesignPreview : Graphic
{
    private const float LineWidth = 0.06f;
    private const float MarkRadius = 0.38f;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeWidth = LineWidth };

    protected override bool IsTracked => false;

    protected override void Draw(Painter painter)
    {
        var design = Node.Require<LevelDesignNew>();
        foreach (var bar in design.Shown<BarDesignNew>().OrderBy(bar => bar.barLayer))
        {
            // Even-odd filling leaves a contour nested in another unpainted, so a cut-out shows as
            // a gap. A bar without a footprint yields an empty path.
            using var outline = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            foreach (var contour in bar.Footprint?.Contours ?? [])
                outline.AddPoly(Array.ConvertAll(contour, OnCanvas));
            using var path = outline.Detach();
            painter.Canvas.DrawPath(path, Filling(PreviewBarConfig.GetPreviewMaterial(bar.barLayer)));
            painter.Canvas.DrawPath(path, Outlining());
        }

        foreach (var placed in design.Shown<BaseLevelDesignObjectNew>())
        {
            // A rope needs both bars set; with either one null, no line is drawn.
            if (placed is RopeDesign { bar1: { } first, bar2: { } second })
                painter.Canvas.DrawLine(OnCanvas(first.Node.Position), OnCanvas(second.Node.Position), Outlining());
            if (MarkOf(placed) is not { } color)
                continue;

            painter.Canvas.DrawCircle(OnCanvas(placed.Node.Position), MarkRadius, Filling(color));
            painter.Canvas.DrawCircle(OnCanvas(placed.Node.Position), MarkRadius, Outlining());
        }
    }

    protected override void OnDestroy() => paint.Dispose();

    /// <summary>
    /// The first matching arm wins: a bonus hole with iceCount 3 gets Palette.Go, not
    /// Palette.Neutral. Null means no disc.
    /// </summary>
    private static Color? MarkOf(BaseLevelDesignObjectNew placed) => placed switch
    {
        BoltsDesignNew => Color.White,
        HoleDesignNew { isBonus: true } => Palette.Go,
        HoleDesignNew { isLockReward: true } => Palette.Frame,
        HoleDesignNew { iceCount: > 0 } or HoleDesignNew { shutterInitState: not eShutterState.None } => Palette.Neutral,
        HoleDesignNew => Palette.CardText,
        KeyDesignNew => Palette.Reward,
        BombTimeDesign or BombTurnDesign => Palette.Ink,
        _ => null,
    };

    /// <summary>
    /// Negates y, so (2, 3) becomes (2, -3). Contours, ropes and discs all pass through here, which
    /// keeps them aligned.
    /// </summary>
    private static SKPoint OnCanvas(Vector2 point) => new(point.X, -point.Y);

    private SKPaint Filling(Color color)
    {
        (paint.Color, paint.IsStroke) = (color, false);
        return paint;
    }

    private SKPaint Outlining()
    {
        (paint.Color, paint.IsStroke) = (Palette.Ink, true);
        return paint;
    }
}
