using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// Draws what its node's children draw as one picture, made again only when one of them changes: a wheel of many parts that turns
/// whole is one image turned, not every part resampled at every step. The picture is made at the node's sharpness at rest, in its
/// own space, so the node may turn, move and fade without it being made again; the children are drawn together, then faded. It
/// covers the children's rectangles: what one draws beyond its own is cut off at the picture's edge.
/// </summary>
public sealed class OnePicture : Graphic
{
    /// <summary>Pixels of room about the children, so that smoothing the picture's edge as it turns blends with nothing.</summary>
    internal const int Pad = 2;

    /// <summary>
    /// Pixels of the picture beyond the farthest painted one within which a smoothed sample may still take some of it: one, and one
    /// more for the rounding of where the window's pixels fall.
    /// </summary>
    private const float Smoothing = 2;

    private SKNoDrawCanvas? survey;
    private SKImage? image;

    /// <summary>Follows what the children draw, from one frame to the next, in the picture's own pixels.</summary>
    internal Damage Changes { get; } = new();

    /// <summary>Where the picture lies in the node's space, y down.</summary>
    internal SKRect Area { get; private set; }

    /// <summary>The picture's pixels a unit of the node's space; zero before it is first made.</summary>
    internal float Scale { get; private set; }

    /// <summary>How far from the node's middle, in its own units, its children's rectangles reach.</summary>
    internal float Reach { get; set; }

    /// <summary>The picture's size in pixels.</summary>
    internal SKSizeI Size { get; private set; }

    /// <summary>A canvas of the picture's size that paints nothing, on which the children note what they would draw.</summary>
    internal SKCanvas SurveyFor(SKRect area, float scale)
    {
        var size = new SKSizeI((int)MathF.Ceiling(area.Width * scale) + 2 * Pad, (int)MathF.Ceiling(area.Height * scale) + 2 * Pad);
        if (survey is null || size != Size)
        {
            survey?.Dispose();
            survey = new SKNoDrawCanvas(size.Width, size.Height);
        }

        (Area, Scale, Size) = (area, scale, size);
        return survey;
    }

    /// <summary>The matrix from the node's space, y up, to the picture's pixels.</summary>
    internal Matrix3x2 ToPicture => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Pad - Scale * Area.Left, Pad - Scale * Area.Top);

    /// <summary>
    /// How far from the node's middle, in its own units, the picture paints: the farthest corner of a pixel that is not clear. Zero
    /// before it is first made.
    /// </summary>
    internal float Painted { get; private set; }

    /// <summary>
    /// Whether every pixel along the picture's edges is clear, as the room about the children leaves them unless one draws beyond
    /// its rectangle.
    /// </summary>
    internal bool IsClearAtEdges { get; private set; }

    /// <summary>Takes the pixels of the picture as it is now, which it keeps as they are.</summary>
    internal void Hold(SKBitmap made)
    {
        (float farthest, IsClearAtEdges) = FarthestPainted(made, Vector2.Transform(Vector2.Zero, ToPicture));
        Painted = farthest / Scale;
        made.SetImmutable();
        image?.Dispose();
        image = SKImage.FromBitmap(made);
    }

    /// <summary>
    /// The distance from a point to the farthest corner of a pixel that is not wholly clear, in the picture's pixels, and whether every
    /// pixel along the picture's edges is clear.
    /// </summary>
    private static (float Farthest, bool IsClearAtEdges) FarthestPainted(SKBitmap pixels, Vector2 middle)
    {
        var colours = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        float farthest = 0;
        bool isClearAtEdges = true;
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = colours.Slice(y * pixels.Width, pixels.Width);
            int first = 0, last = row.Length - 1;
            while (first <= last && (row[first] & Alpha) == 0)
                first++;
            while (last > first && (row[last] & Alpha) == 0)
                last--;
            if (first > last)
                continue;

            isClearAtEdges &= first > 0 && last < row.Length - 1 && y > 0 && y < pixels.Height - 1;

            // Along a row, the pixel farthest from the point is one of its ends.
            float down = Math.Abs(y + 0.5f - middle.Y) + 0.5f;
            float across = Math.Max(Math.Abs(first + 0.5f - middle.X), Math.Abs(last + 0.5f - middle.X)) + 0.5f;
            farthest = Math.Max(farthest, MathF.Sqrt(across * across + down * down));
        }

        return (farthest, isClearAtEdges);
    }

    /// <summary>The alpha of a pixel of the picture, whose bytes are red, green, blue and alpha.</summary>
    private static uint Alpha => BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;

    protected internal override void Draw(Painter painter)
    {
        if (image is null || Scale <= 0)
            return;

        float pad = Pad / Scale;
        painter.DrawPicture(image, new SKRect(Area.Left - pad, Area.Top - pad, Area.Left - pad + Size.Width / Scale, Area.Top - pad + Size.Height / Scale),
            Reach + pad, Painted + Smoothing / Scale, IsClearAtEdges);
    }

    protected override void OnDestroy()
    {
        image?.Dispose();
        survey?.Dispose();
        (image, survey) = (null, null);
    }
}
