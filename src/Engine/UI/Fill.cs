/*
 * Paints its bounds in one colour, or, round an active cut-out node, four bands and then a white
 * sprite, tinted, whose erased circle leaves the hole.
 */
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>A rectangle of flat colour, such as a dimmer, with an optional round hole cut out of it.</summary>
public sealed class Fill : Graphic
{
    private const float HoleSide = 256;

    private static readonly Sprite HoleCorners = Sprite.Drawn(new Vector2(HoleSide), static canvas =>
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        canvas.Clear(SKColors.White);
        // A radius of 126 in a half side of 128 keeps the smoothed edge inside the sprite.
        canvas.DrawCircle(HoleSide / 2, HoleSide / 2, HoleSide / 2 - 2, eraser);
    });

    public Fill(Color color) => Color = color;

    /// <summary>The node whose rectangle the hole fills.</summary>
    public Node? CutOut { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var (area, color) = (painter.Bounds, Color.WithAlpha(1));
        if (CutOut is not { ActiveInHierarchy: true } node)
        {
            painter.Fill(area, color);
            return;
        }

        var (min, max) = (Node.ToLocal(node.ToWorld(node.Rect.Min)), Node.ToLocal(node.ToWorld(node.Rect.Max)));
        // Node space counts y upwards and the painter downwards, so y from -50 to 150 becomes top
        // -150, bottom 50.
        var hole = new SKRect(min.X, -max.Y, max.X, -min.Y);
        painter.Fill(area with { Bottom = hole.Top }, color);
        painter.Fill(area with { Top = hole.Bottom }, color);
        // The side bands span only the hole's height, so they don't overlap the two above.
        painter.Fill(hole with { Left = area.Left, Right = hole.Left }, color);
        painter.Fill(hole with { Left = hole.Right, Right = area.Right }, color);
        painter.DrawSprite(HoleCorners, hole, color, restScale: 1);
    }
}
