using SkiaSharp;

namespace Quabble.Tests;

/// <summary>A falling bar, its shadow and its screws are smoothed and blended onto the window by the game's own sampler.</summary>
public sealed class TurnedPictureTests
{
    private const int Width = 360;
    private const int Height = 300;
    private const int Margin = 4;

    /// <summary>Turns, scales, places off the pixel grid, fades (a shadow's is 64) and both byte orders of the window.</summary>
    public static TheoryData<float, float, float, float, byte, bool> Holds => new()
    {
        { 23, 1, 0.3f, 0.6f, 255, false },
        { 200, 1.37f, 0.5f, 0.1f, 255, true },
        { 90.5f, 0.8f, 0.9f, 0.45f, 64, false },
        { 317, 0.55f, 0.05f, 0.75f, 64, true },
        { 1.5f, 2.2f, 0.62f, 0.33f, 180, true },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void ATurnedBarIsBlendedAsSkiaDrawsIt(float angle, float scale, float dx, float dy, byte alpha, bool bgra)
    {
        using var bar = Bar();
        var toCanvas = Placing(bar, angle, scale, dx, dy);
        var order = bgra ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
        using var skias = Under(order);
        using (var canvas = new SKCanvas(skias))
        using (var shader = bar.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)))
        using (var paint = new SKPaint { Shader = shader, Color = SKColors.White.WithAlpha(alpha) })
        {
            canvas.SetMatrix(toCanvas);
            canvas.DrawRect(new SKRect(-Margin, -Margin, bar.Width + Margin, bar.Height + Margin), paint);
        }

        using var own = Under(order);
        Blend(bar, own, toCanvas, alpha, SKRectI.Create(Width, Height));

        // Skia weighs in floating point, a level or two apart; fading rounds once more, as it does for the tinted round pictures.
        int allowed = alpha == byte.MaxValue ? 2 : 3;
        ReadOnlySpan<byte> a = skias.GetPixelSpan(), b = own.GetPixelSpan();
        int most = 0, differing = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int by = Math.Abs(a[i] - b[i]);
            (most, differing) = (Math.Max(most, by), differing + (by > 0 ? 1 : 0));
        }

        Assert.True(most <= allowed, $"Turned {angle}° at {scale}, faded to {alpha}, the bar is blended otherwise than Skia draws it by {most} levels.");
        // Unfaded, few pixels round apart at all; a fade rounds many a byte apart by one.
        Assert.True(alpha < byte.MaxValue || differing < a.Length / 50, $"Turned {angle}° at {scale}, {differing} bytes differ from Skia's.");
    }

    /// <summary>
    /// Eight pixels at once come out as each alone, at a row's ends and near the picture's edges, where the runs stop; and a window
    /// painted in bands and in rectangles, as a kept frame is, comes out as one painted whole, since each pixel is its place's alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void EightAtOnceInBandsAndRectanglesAreTheSameAsEachPixelAloneOverTheWhole(
        float angle, float scale, float dx, float dy, byte alpha, bool bgra)
    {
        using var bar = Bar();
        var toCanvas = Placing(bar, angle, scale, dx, dy);
        var order = bgra ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
        var whole = SKRectI.Create(Width, Height);
        using var alone = Under(order);
        TurnedDisc.EightAtOnce = false;
        try
        {
            Blend(bar, alone, toCanvas, alpha, whole);
        }
        finally
        {
            TurnedDisc.EightAtOnce = true;
        }

        using var cut = Under(order);
        for (int top = 0; top < Height; top += 37)
        {
            foreach (int left in (ReadOnlySpan<int>)[0, 101, 213])
                Blend(bar, cut, toCanvas, alpha, new SKRectI(left, top, left switch { 0 => 101, 101 => 213, _ => Width }, Math.Min(top + 37, Height)));
        }

        int differing = 0;
        ReadOnlySpan<byte> a = alone.GetPixelSpan(), b = cut.GetPixelSpan();
        for (int i = 0; i < a.Length; i++)
            differing += a[i] != b[i] ? 1 : 0;
        Assert.True(differing == 0, $"Turned {angle}° at {scale}, {differing} bytes blended eight at once in bands differ from each alone.");
    }

    private static void Blend(SKImage bar, SKBitmap onto, SKMatrix toCanvas, byte alpha, SKRectI area)
    {
        using var pixels = bar.PeekPixels();
        Assert.True(toCanvas.TryInvert(out var toPicture));
        TurnedPicture.Blend(pixels.GetPixelSpan<uint>(), pixels.Width, pixels.Height, pixels.RowBytes / sizeof(uint), onto.GetPixels(),
            onto.RowBytes, area, toPicture, alpha, onto.ColorType != pixels.ColorType);
    }

    private static SKMatrix Placing(SKImage bar, float angle, float scale, float dx, float dy) => SKMatrix.Concat(
        SKMatrix.Concat(SKMatrix.CreateTranslation(Width / 2 + dx, Height / 2 + dy), SKMatrix.CreateRotationDegrees(angle)),
        SKMatrix.Concat(SKMatrix.CreateScale(scale, scale), SKMatrix.CreateTranslation(-bar.Width / 2f, -bar.Height / 2f)));

    /// <summary>A bar's picture cut to what it paints, with a clear border: a rounded plank, a gradient, a hole and a fine grain.</summary>
    private static SKImage Bar()
    {
        using var surface = SKSurface.Create(new SKImageInfo(168, 44, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var wood = new SKPaint { IsAntialias = true };
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 40), [SKColors.Goldenrod, SKColors.SaddleBrown], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(Margin, Margin, 168 - Margin, 44 - Margin), 14, 14, wood);
        using var grain = new SKPaint { IsAntialias = true, Color = new SKColor(60, 30, 10, 120), StrokeWidth = 1.3f, Style = SKPaintStyle.Stroke };
        for (int x = 20; x < 150; x += 7)
            canvas.DrawLine(x, 10, x + 9, 34, grain);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(30, 22, 9, hole);
        return surface.Snapshot().ToRasterImage();
    }

    /// <summary>A window already painted: stripes of opaque and translucent colours, so that what lets some through is seen.</summary>
    private static SKBitmap Under(SKColorType order)
    {
        var under = new SKBitmap(new SKImageInfo(Width, Height, order, SKAlphaType.Premul));
        using var canvas = new SKCanvas(under);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        for (int y = 0; y < Height; y += 6)
        {
            paint.Color = new SKColor((byte)(y * 7), (byte)(255 - y), (byte)(y * 3), (byte)((y / 6) % 3 == 0 ? 255 : 90 + y / 3));
            canvas.DrawRect(0, y, Width, 6, paint);
        }

        return under;
    }
}
