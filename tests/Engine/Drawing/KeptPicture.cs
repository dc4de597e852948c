using SkiaSharp;

namespace Quabble.Tests;

/// <summary>
/// A picture in memory of the canvas's part of a window of this size, brought up to date as the window's is, its pixels' bytes in
/// the given order.
/// </summary>
internal sealed class KeptPicture(int width, int height, SKColorType order = SKColorType.Rgba8888) : IDisposable
{
    private readonly KeptFrame kept = KeptFrame.OfCanvasIn(width, height, order);
    private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(width, height, order, SKAlphaType.Premul));

    /// <summary>Where the kept picture lies in the window.</summary>
    public SKRectI Area => kept.Area;

    public bool Update(bool everything = false) => Renderer.DrawChanges(kept, everything);

    public byte[] Pixels() => kept.PixelBytes.ToArray();

    /// <summary>Holds the kept picture to the whole window painted at once, beside the canvas of which it shows only the backdrop.</summary>
    public void AssertWhole()
    {
        Renderer.Draw(whole.Canvas, width, height, order);
        using var drawn = whole.Snapshot();
        using var part = new SKBitmap(new SKImageInfo(kept.Width, kept.Height, order, SKAlphaType.Premul));
        Assert.True(drawn.ReadPixels(part.Info, part.GetPixels(), part.RowBytes, kept.Area.Left, kept.Area.Top));
        Assert.True(kept.PixelBytes.SequenceEqual(part.GetPixelSpan()), "The kept picture differs from a whole one.");

        // The backdrop's colour as a cleared pixel of the same kind holds it.
        using var dot = SKSurface.Create(new SKImageInfo(1, 1, order, SKAlphaType.Premul));
        dot.Canvas.Clear(Renderer.Backdrop);
        using var dotPixels = dot.PeekPixels();
        uint backdrop = dotPixels.GetPixelSpan<uint>()[0];
        using var drawnPixels = drawn.PeekPixels();
        var pixels = drawnPixels.GetPixelSpan<uint>();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[(y * width) + x] != backdrop && !kept.Area.Contains(x, y))
                    Assert.Fail($"The window shows more than the backdrop at {x}, {y}, beside the kept picture.");
            }
        }
    }

    public void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
    }
}
