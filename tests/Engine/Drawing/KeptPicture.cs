using SkiaSharp;

namespace Quabble.Tests;

/// <summary>A picture in memory, brought up to date as the window's is.</summary>
internal sealed class KeptPicture(int width, int height) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
    private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(width, height));

    public bool Update(bool everything = false) => Renderer.DrawChanges(surface.Canvas, width, height, everything);

    public void AssertWhole()
    {
        Renderer.Draw(whole.Canvas, width, height);
        using var kept = surface.Snapshot();
        using var drawn = whole.Snapshot();
        using var keptPixels = kept.PeekPixels();
        using var drawnPixels = drawn.PeekPixels();
        Assert.True(keptPixels.GetPixelSpan().SequenceEqual(drawnPixels.GetPixelSpan()), "The kept picture differs from a whole one.");
    }

    public void Dispose()
    {
        surface.Dispose();
        whole.Dispose();
    }
}
