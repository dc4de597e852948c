using SkiaSharp;

namespace Quabble.Tests;

/// <summary>A picture in memory, brought up to date as the window's is.</summary>
internal sealed class KeptPicture(int width, int height) : IDisposable
{
    private readonly KeptFrame kept = new(width, height);
    private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public bool Update(bool everything = false) => Renderer.DrawChanges(kept, everything);

    public byte[] Pixels() => kept.PixelBytes.ToArray();

    public void AssertWhole()
    {
        Renderer.Draw(whole.Canvas, width, height);
        using var drawn = whole.Snapshot();
        using var drawnPixels = drawn.PeekPixels();
        Assert.True(kept.PixelBytes.SequenceEqual(drawnPixels.GetPixelSpan()), "The kept picture differs from a whole one.");
    }

    public void Dispose()
    {
        kept.Dispose();
        whole.Dispose();
    }
}
