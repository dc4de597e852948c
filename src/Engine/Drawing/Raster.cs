using SkiaSharp;

namespace Quabble.Engine;

/// <summary>The pixels of a sprite at one scale. Those not drawn for a while are let go, and made again if they are needed.</summary>
internal sealed class Raster
{
    /// <summary>A raster up to this much finer than asked for is shrunk rather than made anew.</summary>
    private const float Reusable = 1.4f;
    private const int LongestSide = 4096;
    private const long BudgetBytes = 24 << 20;

    private static readonly List<Raster> All = [];
    private static long bytes;
    private static int drawing;

    private readonly Sprite sprite;
    private readonly float scale;
    private int lastDrawing;

    private Raster(Sprite sprite, float scale)
    {
        (this.sprite, this.scale) = (sprite, scale);
        var pixels = Vector2.Clamp(Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LongestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        Guard.Run(sprite.Paint, surface.Canvas);
        Image = surface.Snapshot();
        bytes += Bytes;
        sprite.Rasters.Add(this);
        All.Add(this);
    }

    public SKImage Image { get; }

    private long Bytes => 4L * Image.Width * Image.Height;

    public static SKImage Of(Sprite sprite, float scale)
    {
        Raster? match = null;
        foreach (var raster in sprite.Rasters)
        {
            if (raster.scale >= scale * 0.95f && raster.scale <= scale * Reusable)
                match = raster;
        }

        match ??= new Raster(sprite, scale);
        match.lastDrawing = drawing;
        return match.Image;
    }

    public static void Release(Sprite sprite)
    {
        while (sprite.Rasters.Count > 0)
            sprite.Rasters[^1].Release();
    }

    /// <summary>Ends a drawing of the screen, letting go of the longest unused rasters while there are too many.</summary>
    public static void Trim()
    {
        while (bytes > BudgetBytes && Stalest() is { } stalest)
            stalest.Release();
        drawing++;
    }

    private static Raster? Stalest()
    {
        Raster? stalest = null;
        foreach (var raster in All)
        {
            if (raster.lastDrawing < (stalest?.lastDrawing ?? drawing))
                stalest = raster;
        }

        return stalest;
    }

    private void Release()
    {
        bytes -= Bytes;
        sprite.Rasters.Remove(this);
        All.Remove(this);
        Image.Dispose();
    }
}
