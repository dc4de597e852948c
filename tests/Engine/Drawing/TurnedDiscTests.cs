using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Tests;

/// <summary>The lucky wheel's face, turned at every step of its idle spin, is smoothed by the game's own sampler, not by Skia's.</summary>
public sealed class TurnedDiscTests
{
    private const int Width = 400;
    private const int Height = 360;

    /// <summary>
    /// Turns, scales and places off the pixel grid, and a clip that cuts the disc, as a band of a large change does; and upright but
    /// scaled, as a growing popup's rays are.
    /// </summary>
    public static TheoryData<float, float, float, float, int> Turns => new()
    {
        { 0, 0.947f, 0.3f, 0.6f, 0 },
        { 7, 1, 0.3f, 0.6f, 0 },
        { 33, 1.7f, 0.5f, 0.1f, 0 },
        { 90.5f, 0.8f, 0.9f, 0.45f, 0 },
        { 181, 1.25f, 0.05f, 0.75f, 150 },
        { 300, 0.5f, 0.62f, 0.33f, 171 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ATurnedRoundPictureIsSmoothedAsSkiaSmoothsItInEitherByteOrder(float angle, float scale, float dx, float dy, int clipTop)
    {
        using var face = Face();
        var toCanvas = SKMatrix.Concat(
            SKMatrix.CreateTranslation(Width / 2 + dx, Height / 2 + dy),
            SKMatrix.Concat(SKMatrix.CreateRotationDegrees(angle), SKMatrix.CreateScale(scale, scale)));
        toCanvas = SKMatrix.Concat(toCanvas, SKMatrix.CreateTranslation(-face.Width / 2f, -face.Height / 2f));
        var middle = new SKPoint(face.Width / 2f, face.Height / 2f);

        // One sampler serves both orders, making its sheet anew for the second; tinted and faded, as the cover's rays are, too.
        using var disc = new TurnedDisc(face);
        foreach (var (order, tint, alpha) in (ReadOnlySpan<(SKColorType, SKColor?, byte)>)
            [(SKColorType.Rgba8888, null, 255), (SKColorType.Bgra8888, null, 255), (SKColorType.Bgra8888, new SKColor(0x7A, 0xC4, 0x3B), 89)])
        {
            byte[] skia = Painted(order, canvas =>
            {
                using var paint = new SKPaint
                {
                    Shader = face.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)),
                    ColorFilter = tint is { } by ? SKColorFilter.CreateBlendMode(by, SKBlendMode.Modulate) : null,
                    Color = SKColors.White.WithAlpha(alpha),
                };
                canvas.SetMatrix(toCanvas);
                canvas.DrawCircle(middle, 98, paint);
            });
            byte[] ours = Painted(order, canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
                Assert.True(disc.Draw(canvas, toCanvas, middle, 98, order, paint, tint, inBands: tint is not null));
            });

            int most = 0, at = 0;
            for (int i = 0; i < skia.Length; i++)
            {
                if (Math.Abs(skia[i] - ours[i]) > most)
                    (most, at) = (Math.Abs(skia[i] - ours[i]), i / 4);
            }

            // A tint rounds each pixel once more, after its smoothing, where Skia's pipeline rounds once in all.
            Assert.True(most <= (tint is null ? 2 : 3), $"Turned {angle}° in {order}, tinted {tint}, the face differs from Skia's by {most} levels at {at % Width}, {at / Width}.");
        }

        byte[] Painted(SKColorType order, Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, order, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            using (var stripes = new SKPaint { Color = new SKColor(0x30, 0x60, 0x90) })
            {
                canvas.Clear(new SKColor(0xE0, 0xD0, 0x70));
                for (int x = 0; x < Width; x += 14)
                    canvas.DrawRect(x, 0, 7, Height, stripes);
            }

            canvas.ClipRect(new SKRect(0, clipTop, Width, Height));
            draw(canvas);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    /// <summary>
    /// A disc whose square only meets the canvas along its edge, as a spark flying off the window's side does, leaves the canvas as
    /// it is: cut to nothing wide, its sheet once had no pixels to show, and putting it down threw.
    /// </summary>
    [Theory]
    [InlineData(SKColorType.Rgba8888, false)]
    [InlineData(SKColorType.Bgra8888, true)]
    public void ADiscThatOnlyMeetsTheCanvasAtItsEdgeDrawsNothing(SKColorType order, bool below)
    {
        using var face = Face();
        var middle = new SKPoint(face.Width / 2f, face.Height / 2f);
        var at = below ? new SKPoint(Width / 2f, Height + 98) : new SKPoint(Width + 98, Height / 2f);
        var toCanvas = SKMatrix.CreateTranslation(at.X - middle.X, at.Y - middle.Y);
        using var disc = new TurnedDisc(face);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, order, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(0xE0, 0xD0, 0x70));
        using var paint = new SKPaint();

        Assert.True(disc.Draw(surface.Canvas, toCanvas, middle, 98, order, paint));
        using var pixels = surface.PeekPixels();
        uint[] all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()).ToArray();
        Assert.Equal(Width * Height, all.Count(pixel => pixel == all[0]));
    }

    /// <summary>
    /// Eight pixels weighed at once come out as each weighed alone, as a processor without AVX2 weighs them, byte for byte: the runs of
    /// eight, the pixels left over at a row's end and those near the picture's edges, where the runs stop, in both byte orders.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void EightPixelsWeighedAtOnceAreTheSameAsEachWeighedAlone(float angle, float scale, float dx, float dy, int clipTop)
    {
        using var face = Face();
        using var pixels = face.PeekPixels();
        var toCanvas = SKMatrix.Concat(
            SKMatrix.CreateTranslation(Width / 2 + dx, Height / 2 + dy + clipTop / 4),
            SKMatrix.Concat(SKMatrix.CreateRotationDegrees(angle), SKMatrix.CreateScale(scale, scale)));
        toCanvas = SKMatrix.Concat(toCanvas, SKMatrix.CreateTranslation(-face.Width / 2f, -face.Height / 2f));
        Assert.True(toCanvas.TryInvert(out var toPicture));
        var middle = toCanvas.MapPoint(face.Width / 2f, face.Height / 2f);

        // Reaching past the picture's edges, the last runs of a row fall beyond them and are weighed alone.
        float reach = 104 * scale;
        var area = new SKRectI((int)(middle.X - reach), (int)(middle.Y - reach), (int)MathF.Ceiling(middle.X + reach), (int)MathF.Ceiling(middle.Y + reach));
        foreach (var (swap, tint) in (ReadOnlySpan<(bool, uint)>)[(false, uint.MaxValue), (true, uint.MaxValue), (true, 0xFF3BC47Au)])
        {
            uint[] once = Sampled(eightAtOnce: true), alone = Sampled(eightAtOnce: false);
            int differing = once.Zip(alone).Count(pair => pair.First != pair.Second);
            Assert.True(differing == 0, $"Turned {angle}°, {differing} of {once.Length} pixels weighed eight at once differ.");

            uint[] Sampled(bool eightAtOnce)
            {
                var sheet = new uint[area.Width * area.Height];
                TurnedDisc.EightAtOnce = eightAtOnce;
                try
                {
                    TurnedDisc.Sample(pixels.GetPixelSpan<uint>(), pixels.Width, pixels.Height, pixels.RowBytes / sizeof(uint), sheet, area.Width,
                        area, toPicture, middle, reach, swap, tint);
                }
                finally
                {
                    TurnedDisc.EightAtOnce = true;
                }

                return sheet;
            }
        }
    }

    /// <summary>
    /// Every drawing of a frame's recording shows its own turn once the recording is played back, as the shop's six packs' rays each do:
    /// were two to share a sheet, both would show the pixels that the later one sampled into it. Those beyond the sheets kept are left to
    /// Skia, and the next frame finds the sheets again.
    /// </summary>
    [GameFact]
    public void EveryDrawingOfAFrameShowsItsOwnTurnOncePlayedBack()
    {
        using var face = Face();
        var middle = new SKPoint(face.Width / 2f, face.Height / 2f);
        var tint = new SKColor(0xF0, 0xD8, 0xFF);
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(153) };
        using var shader = face.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var modulate = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var skiaPaint = new SKPaint { Shader = shader, ColorFilter = modulate, Color = faded.Color };
        var places = Enumerable.Range(0, 10).Select(i => SKMatrix.Concat(
            SKMatrix.CreateTranslation(40 + (i % 5 * 80) + (i * 0.13f), 90 + (i / 5 * 180) + (i * 0.29f)),
            SKMatrix.Concat(SKMatrix.CreateRotationDegrees(17 + (i * 31)), SKMatrix.Concat(
                SKMatrix.CreateScale(0.3f + (i * 0.015f), 0.3f + (i * 0.015f)), SKMatrix.CreateTranslation(-middle.X, -middle.Y))))).ToArray();
        for (int frame = 0; frame < 2; frame++)
        {
            byte[] skia = Painted(canvas =>
            {
                foreach (var place in places)
                    BySkia(canvas, place);
            });
            int served = 0;
            byte[] ours = Painted(canvas =>
            {
                using var recorder = new SKPictureRecorder();
                var recording = recorder.BeginRecording(SKRect.Create(Width, Height));
                foreach (var place in places)
                {
                    if (TintedDisc.Draw(face, tint, recording, place, middle, 98, SKColorType.Bgra8888, faded))
                        served++;
                    else
                        BySkia(recording, place);
                }

                using var picture = recorder.EndRecording();
                canvas.DrawPicture(picture);
            });
            Raster.Trim();

            int most = 0, at = 0;
            for (int i = 0; i < skia.Length; i++)
            {
                if (Math.Abs(skia[i] - ours[i]) > most)
                    (most, at) = (Math.Abs(skia[i] - ours[i]), i / 4);
            }

            Assert.True(served >= 6, $"In frame {frame}, only {served} of the ten drawings were sampled by the game's own sampler.");
            Assert.True(most <= 3, $"In frame {frame}, the faces differ from Skia's by {most} levels at {at % Width}, {at / Width}.");
        }

        void BySkia(SKCanvas canvas, SKMatrix place)
        {
            canvas.Save();
            canvas.SetMatrix(place);
            canvas.DrawCircle(middle, 98, skiaPaint);
            canvas.Restore();
        }

        static byte[] Painted(Action<SKCanvas> draw)
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Clear(new SKColor(0x40, 0x90, 0xE0));
            draw(surface.Canvas);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    /// <summary>
    /// The waiting wheel's sheet is laid over the window's picture by the game where the window keeps its pixels in the display's byte
    /// order: the same bytes as Skia's drawing of it, over clear, faint and opaque pixels below, eight at once and the last alone.
    /// </summary>
    [Fact]
    public void ASheetLaidOverThePictureBelowIsWhatSkiaLays()
    {
        const int Across = 61, Down = 7;
        var random = new Random(11);
        var info = new SKImageInfo(Across, Down, SKColorType.Bgra8888, SKAlphaType.Premul);
        uint[] sheet = Pixels(), below = Pixels();
        using var skias = new SKBitmap(info);
        below.AsSpan().CopyTo(MemoryMarshal.Cast<byte, uint>(skias.GetPixelSpan()));
        using (var canvas = new SKCanvas(skias))
        using (var shown = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(sheet.AsSpan())))
        using (var paint = new SKPaint())
            canvas.DrawImage(shown, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);

        for (int y = 0; y < Down; y++)
            TurnedDisc.Over(sheet.AsSpan(y * Across, Across), ref below[y * Across]);
        Assert.Equal(MemoryMarshal.Cast<byte, uint>(skias.GetPixelSpan()).ToArray(), below);

        // Premultiplied: no channel above its alpha, which is clear, opaque or between as often.
        uint[] Pixels() => [.. Enumerable.Range(0, Across * Down).Select(_ =>
        {
            uint alpha = (uint)(random.Next(3) switch { 0 => 0, 1 => 255, _ => random.Next(1, 255) });
            uint Channel() => (uint)random.Next((int)alpha + 1);
            return (alpha << 24) | (Channel() << 16) | (Channel() << 8) | Channel();
        })];
    }

    /// <summary>A round face with a clear border: a rim, wedges of fine detail, a translucent disc and a number.</summary>
    private static SKImage Face()
    {
        using var surface = SKSurface.Create(new SKImageInfo(204, 204, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColors.Beige;
        canvas.DrawCircle(102, 102, 96, paint);
        for (int wedge = 0; wedge < 8; wedge++)
        {
            paint.Color = wedge % 2 == 0 ? SKColors.IndianRed : SKColors.SteelBlue;
            canvas.DrawArc(new SKRect(14, 14, 190, 190), wedge * 45, 22.5f, true, paint);
        }

        paint.Color = new SKColor(0x20, 0xA0, 0x40, 0x90);
        canvas.DrawCircle(130, 80, 40, paint);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (SKColors.DarkRed, true, 6);
        canvas.DrawCircle(102, 102, 93, paint);
        using var font = new SKFont(SKTypeface.Default, 36);
        (paint.Color, paint.IsStroke) = (SKColors.White, false);
        canvas.DrawText("500", 70, 120, SKTextAlign.Left, font, paint);
        return surface.Snapshot();
    }
}
