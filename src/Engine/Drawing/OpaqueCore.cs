using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A few rectangles of a picture's pixels within which smoothing it can give only opaque pixels: each lies a pixel and more inside
/// pixels that are all opaque, so a window pixel whose middle falls in one, however the picture is turned, takes its four neighbours
/// from those. What is drawn just before the picture there is painted over whole, and need not be painted at all.
/// </summary>
internal static class OpaqueCore
{
    /// <summary>More would cost each drawing that they clip more than the pixels that they spare it.</summary>
    private const int MostRectangles = 4;

    /// <summary>A rectangle smaller than this spares fewer pixels than clipping them out costs.</summary>
    private const int LeastPixels = 256;

    private static readonly ConditionalWeakTable<SKImage, SKRect[]> Known = new();

    /// <summary>The rectangles, in the picture's pixels; none for a picture not in memory.</summary>
    public static SKRect[] Of(SKImage image) => Known.GetValue(image, static image => Find(image));

    private static SKRect[] Find(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint) || pixmap.AlphaType != SKAlphaType.Premul)
            return [];

        int width = pixmap.Width, height = pixmap.Height, stride = pixmap.RowBytes / sizeof(uint);
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());

        // How many opaque pixels not yet taken run up from each pixel, row by row.
        var open = new bool[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                open[(y * width) + x] = pixels[(y * stride) + x] >> 24 == 0xFF;
        }

        var found = new List<SKRect>(MostRectangles);
        var heights = new int[width];
        var starts = new int[width + 1];
        while (found.Count < MostRectangles && Largest(open, width, height, heights, starts) is { Width: > 2, Height: > 2 } largest)
        {
            // Smoothing takes a pixel's neighbours up to one pixel from where its middle falls.
            var core = SKRect.Inflate(largest, -1, -1);
            if (core.Width * core.Height < LeastPixels)
                break;

            found.Add(core);
            for (int y = largest.Top; y < largest.Bottom; y++)
                open.AsSpan((y * width) + largest.Left, largest.Width).Clear();
        }

        return [.. found];
    }

    /// <summary>The largest rectangle of open pixels, by the tallest run above each pixel of a row and a stack of rising runs.</summary>
    private static SKRectI Largest(bool[] open, int width, int height, int[] heights, int[] starts)
    {
        Array.Clear(heights);
        var best = SKRectI.Empty;
        long bestArea = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                heights[x] = open[(y * width) + x] ? heights[x] + 1 : 0;

            // The stack holds columns whose runs rise from left to right; each closes where a lower one comes.
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                int tall = x < width ? heights[x] : 0;
                while (top > 0 && heights[starts[top - 1]] >= tall)
                {
                    int column = starts[--top];
                    int left = top > 0 ? starts[top - 1] + 1 : 0;
                    long area = (long)heights[column] * (x - left);
                    if (area > bestArea)
                        (bestArea, best) = (area, new SKRectI(left, y + 1 - heights[column], x, y + 1));
                }

                if (x < width)
                    starts[top++] = x;
            }
        }

        return best;
    }
}
