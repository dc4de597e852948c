using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Tests;

public class RasterTests
{
    [GameFact]
    public void APictureIsClearWhereverItPaintsNothingEvenInRoomThatWasUsedBefore()
    {
        byte[] white = [.. Enumerable.Repeat((byte)0xFF, 60 * 60 * 4)];
        var corner = Sprite.Drawn(new Vector2(60, 60), canvas => canvas.DrawRect(0, 0, 10, 10, new SKPaint { Color = SKColors.Blue }));
        for (int round = 0; round < 20; round++)
        {
            // The same amount of the system's memory, filled and given back, is likely what the next picture of this size gets.
            nint used = Marshal.AllocHGlobal(white.Length);
            Marshal.Copy(white, 0, used, white.Length);
            Marshal.FreeHGlobal(used);

            using var pixels = Raster.Of(corner, 1)!.PeekPixels();
            Assert.Equal(SKColors.Blue, pixels.GetPixelColor(5, 5));
            Assert.Equal(SKColor.Empty, pixels.GetPixelColor(50, 50));
            Raster.Release(corner);
        }
    }

    [GameFact]
    public void APictureCutToWhatItPaintsDrawsExactlyAsItsWholeRasterHoweverItIsHeld()
    {
        // A mark off the middle of a large sheet, as a figure's arm is on the sheet of its part.
        var sheet = Sprite.Drawn(new Vector2(400), static canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true };
            canvas.DrawCircle(290, 110, 45, paint);
            canvas.DrawRect(250, 150, 7, 30, paint);
        });
        Assert.True(Raster.Of(sheet, 1, wait: true, out _) || Raster.AwaitMissed());
        Assert.True(Raster.Of(sheet, 1, wait: true, out var shown));
        Assert.InRange(shown.Bounds.Width * shown.Bounds.Height, 1, 400 * 400 / 8);
        Raster.Release(sheet);

        var image = new Image(sheet).Sized(400);
        Scene.Add(new Canvas(0).Holding(image.Node.At(-60, 200)));
        // At rest and mirrored it is copied; enlarged, turned, shrunk well below its raster and both, it is resampled.
        (Vector2 Scale, float Turn)[] holds =
            [(Vector2.One, 0), (new Vector2(-1, 1), 0), (new Vector2(1.37f), 0), (Vector2.One, 23), (new Vector2(0.3f), 0), (new Vector2(0.8f, -0.6f), 170)];
        using var surface = SKSurface.Create(new SKImageInfo(540, 1170, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (scale, turn) in holds)
        {
            (image.Node.LocalScale, image.Node.LocalRotation) = (scale, turn);
            // Skia samples both: the whole sheet, round about its middle, would be the game's own sampler's, held to Skia's elsewhere.
            byte[] cut, whole;
            try
            {
                TintedDisc.Serves = false;
                cut = Painted();
                Raster.CutsPictures = false;
                whole = Painted();
            }
            finally
            {
                (Raster.CutsPictures, TintedDisc.Serves) = (true, true);
            }

            // Smoothing works out the cut's weights from its own corner, which may round one the other way: by a level at most.
            int most = 0;
            for (int i = 0; i < cut.Length; i++)
                most = Math.Max(most, Math.Abs(cut[i] - whole[i]));
            Assert.True(most <= 1, $"Held at {scale}, turned {turn}°, the cut picture draws otherwise, by {most} levels.");
        }

        byte[] Painted()
        {
            Raster.Release(sheet);
            Renderer.Draw(surface.Canvas, 540, 1170);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameTheory]
    [InlineData("screwup/sky", 1.305f, 0, 0, 0)]
    [InlineData("screwup/sky", 1.305f, 0, 0, 700)]
    [InlineData("screwup/sky", 0.77f, 0.4f, 13.25f, 0)]
    [InlineData("Chapters/SunnyMeadow/sky", 0.5f, 3, 0, 0)]
    [InlineData("Chapters/SunnyMeadow/sky", 0.45f, -3.5f, 0.5f, 0)]
    [InlineData("Themes/ThemeGames/ChristmasMenu/sky", 2.02f, 0, -0.75f, 0)]
    [InlineData("Themes/ThemeGames/ValentineMenu/sky", 0.5f, 7.6f, 0, 101)]
    public void ABackdropWhoseGradientRunsStraightDownIsPaintedInRowsExactlyAsSkiaPaintsIt(string path, float scale, float x, float y, int bandTop)
    {
        // On the grid and off it, with edges beyond the picture's room, and played back in a band as a picture made in strips is.
        Assert.True(SvgFile.HasRowBackdrop($"art/{path}"));
        var sprite = Sprite.Load(path);
        var size = Vector2.Min(Vector2.Round(sprite.Size * scale + new Vector2(x, y) + new Vector2(2.5f)), new Vector2(1000));
        var info = new SKImageInfo((int)size.X, Math.Min((int)size.Y - bandTop, 480), SKColorType.Rgba8888, SKAlphaType.Premul);
        byte[] rows = Painted(), whole;
        try
        {
            SvgFile.PaintsRowsAsRuns = false;
            whole = Painted();
        }
        finally
        {
            SvgFile.PaintsRowsAsRuns = true;
        }

        int first = rows.AsSpan().CommonPrefixLength(whole);
        if (first < rows.Length)
            Assert.Fail($"Pixel {first / 4 % info.Width}, {first / 4 / info.Width} differs: {rows[first]} against {whole[first]}.");

        byte[] Painted()
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(new SKRect(0, 0, size.X, size.Y));
            canvas.Translate(x, y);
            canvas.Scale(scale);
            sprite.Paint(canvas);
            using var picture = recorder.EndRecording();
            using var pixels = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
            using (var onto = new SKCanvas(pixels))
            {
                onto.Translate(0, -bandTop);
                picture.Playback(onto);
            }

            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameFact]
    public void TheOpaqueMiddleOfAPictureIsTheLargerOfItsWideAndTallRectanglesWhateverTheirShape()
    {
        using var paint = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
        using var faint = new SKPaint { Color = SKColors.SteelBlue.WithAlpha(254) };
        Action<SKCanvas>[] shapes =
        [
            canvas => canvas.DrawRoundRect(0, 0, 300, 120, 30, 30, paint), // a wide plate
            canvas => canvas.DrawRoundRect(100, 0, 100, 120, 30, 30, paint), // a tall one
            canvas => { canvas.DrawRect(0, 0, 300, 120, paint); canvas.DrawRect(40, 10, 9, 9, faint); canvas.DrawRect(230, 95, 1, 1, faint); },
            canvas => { canvas.DrawRect(0, 0, 300, 120, paint); canvas.DrawRect(140, 80, 20, 40, faint); }, // a notch below the middle
            canvas => { canvas.DrawRect(130, 0, 40, 120, paint); canvas.DrawRect(0, 55, 300, 10, paint); canvas.DrawRect(135, 100, 1, 1, faint); canvas.DrawRect(163, 7, 1, 1, faint); }, // a cross, its tall arm marked
            canvas => canvas.DrawRect(0, 0, 300, 120, faint), // nothing opaque
        ];
        foreach (var shape in shapes)
        {
            var sprite = Sprite.Drawn(new Vector2(300, 120), shape);
            Assert.True(Raster.Of(sprite, 1, wait: true, out _, cut: false) || Raster.AwaitMissed());
            Assert.True(Raster.Of(sprite, 1, wait: true, out var shown, cut: false));
            using var pixels = shown.Image.PeekPixels();
            Assert.Equal(Widened(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), 300, 120), shown.Opaque);
            Raster.Release(sprite);
        }

        // The rule, pixel by pixel: from the middle's opaque row and column out to their ends, each then widened while it stays opaque.
        static SKRectI Widened(ReadOnlySpan<uint> all, int width, int height)
        {
            var pixels = all.ToArray();
            bool At(int x, int y) => pixels[y * width + x] >> 24 == 0xFF;
            bool Across(int left, int top, int right, int bottom)
            {
                for (int y = top; y < bottom; y++)
                    for (int x = left; x < right; x++)
                        if (!At(x, y))
                            return false;
                return true;
            }

            int mx = width / 2, my = height / 2;
            if (!At(mx, my))
                return SKRectI.Empty;
            int l = mx, r = mx + 1, t = my, b = my + 1;
            while (l > 0 && At(l - 1, my)) l--;
            while (r < width && At(r, my)) r++;
            while (t > 0 && At(mx, t - 1)) t--;
            while (b < height && At(mx, b)) b++;
            var wide = new SKRectI(l, my, r, my + 1);
            while (wide.Top > 0 && Across(l, wide.Top - 1, r, wide.Top)) wide.Top--;
            while (wide.Bottom < height && Across(l, wide.Bottom, r, wide.Bottom + 1)) wide.Bottom++;
            var tall = new SKRectI(mx, t, mx + 1, b);
            while (tall.Left > 0 && Across(tall.Left - 1, t, tall.Left, b)) tall.Left--;
            while (tall.Right < width && Across(tall.Right, t, tall.Right + 1, b)) tall.Right++;
            return (long)wide.Width * wide.Height >= (long)tall.Width * tall.Height ? wide : tall;
        }
    }

    [GameFact]
    public void ATurnedPictureReadsClearBeyondItsEdgesWhetherOrNotItPaintsToThem()
    {
        // The same square, once filling its picture and once with a clear border about it, which is sampled on a quicker path.
        using var paint = new SKPaint { Color = SKColors.SeaGreen };
        var full = Sprite.Drawn(new Vector2(40), canvas => canvas.DrawRect(0, 0, 40, 40, paint));
        var bordered = Sprite.Drawn(new Vector2(48), canvas => canvas.DrawRect(4, 4, 40, 40, paint));
        var image = new Image(full).Sized(40);
        Scene.Add(new Canvas(0).Holding(image.Node.At(30, -70)));
        using var surface = SKSurface.Create(new SKImageInfo(540, 1170, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (float turn in (float[])[17, 45, 200])
        {
            image.Node.LocalRotation = turn;
            (image.Sprite, image.Node.Size) = (full, new Vector2(40));
            byte[] filling = Painted();
            (image.Sprite, image.Node.Size) = (bordered, new Vector2(48));
            byte[] clearEdged = Painted();

            int most = 0;
            for (int i = 0; i < filling.Length; i++)
                most = Math.Max(most, Math.Abs(filling[i] - clearEdged[i]));
            Assert.True(most <= 4, $"Turned {turn}°, the square draws otherwise as its picture reaches its edges, by {most} levels.");
        }

        byte[] Painted()
        {
            Renderer.Draw(surface.Canvas, 540, 1170);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameFact]
    public void ATurnedPictureDrawsOnItsQuickerPathsAsItDoesSampledPlainlyOverItsWholeSquare()
    {
        // A bar's picture, cut to what it paints, turned as a falling bar is. Its clear border is left out, which changes no pixel;
        // shrunk, its halvings' edges are clear down to a quarter of its size, where it is held beyond them, and below that it fades.
        var bar = Sprite.Drawn(new Vector2(300, 80), static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 20), new SKPoint(0, 60), [SKColors.Goldenrod, SKColors.SaddleBrown], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(20, 20, 280, 60), 20, 20, paint);
        });
        var image = new Image(bar).Sized(300, 80);
        Scene.Add(new Canvas(0).Holding(image.Node.At(20, -40)));
        using var surface = SKSurface.Create(new SKImageInfo(540, 1170, SKColorType.Rgba8888, SKAlphaType.Premul));
        (float Scale, float Turn, int Levels)[] holds =
            [(1, 23, 0), (1.37f, 200, 0), (0.7f, 80, 0), (0.42f, 17, 2), (0.3f, 200, 2), (0.26f, 45, 2), (0.24f, 100, 2), (0.15f, 30, 2)];
        foreach (var (scale, turn, levels) in holds)
        {
            (image.Node.LocalScale, image.Node.LocalRotation) = (new Vector2(scale), turn);
            // Skia samples both: the game's own samplers, which serve such pictures, are held to Skia's to their levels elsewhere.
            byte[] quicker, plain;
            try
            {
                (TintedDisc.Serves, TurnedPicture.IsOn) = (false, false);
                quicker = Painted();
                Painter.Quicker = false;
                plain = Painted();
            }
            finally
            {
                (Painter.Quicker, TintedDisc.Serves, TurnedPicture.IsOn) = (true, true, true);
            }

            // The two ways of sampling round a pixel apart by a level or two where Skia takes its quicker path.
            int most = 0;
            for (int i = 0; i < quicker.Length; i++)
                most = Math.Max(most, Math.Abs(quicker[i] - plain[i]));
            Assert.True(most <= levels, $"Held at {scale} and turned {turn}°, the bar draws otherwise than sampled plainly, by {most} levels.");
        }

        byte[] Painted()
        {
            Renderer.Draw(surface.Canvas, 540, 1170);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameTheory]
    [InlineData(0.7f, 1f)]
    [InlineData(0.913f, 0.6f)]
    [InlineData(1.08f, 0.35f)]
    public void APlateGrowingInAPopupDrawsAsItsMiddleResampledAtEveryPixel(float scale, float opacity)
    {
        // A popup's window and card, as they grow, and a button too narrow for a middle of its own, whose columns are not alike.
        PlateStyle[] styles = [PlateStyle.Raised(Palette.Go, 80), PlateStyle.Card, PlateStyle.Glossy(Palette.Reward, 30)];
        var wide = Ui.Box(700, 900).On(styles[0]);
        var card = Ui.Box(620, 500).On(styles[1]).At(0, 120);
        var narrow = Ui.Box(66, 70).On(styles[2]).At(0, -300);
        var window = new Node("Window").Holding(wide, card, narrow);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x224422)).Stretched(), window.At(0.3f, 0.45f)));
        (window.LocalScale, window.Opacity) = (new Vector2(scale), opacity);
        using var surface = SKSurface.Create(new SKImageInfo(1080, 2340, SKColorType.Rgba8888, SKAlphaType.Premul));
        byte[] quicker, plain;
        try
        {
            quicker = Painted();
            Painter.Quicker = false;
            plain = Painted();
        }
        finally
        {
            Painter.Quicker = true;
        }

        // The column is rounded to whole levels before it is put down, where the whole cell rounds once.
        int most = 0;
        for (int i = 0; i < quicker.Length; i++)
            most = Math.Max(most, Math.Abs(quicker[i] - plain[i]));
        Assert.True(most <= 1, $"Grown to {scale}, the plates draw otherwise than resampled at every pixel, by {most} levels.");

        byte[] Painted()
        {
            Renderer.Draw(surface.Canvas, 1080, 2340);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameFact]
    public void ATurnedRoundPictureSampledOnlyWithinItsCircleDrawsAsOverItsWholeSquare()
    {
        // Rays that fade out towards a circle, faded and tinted as a cover's are, and a clear-cornered picture whose painted pixels
        // reach past the circle that fits its square, and so are sampled over the square: left out, its corners would be lost.
        var rays = Sprite.Drawn(new Vector2(200), static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 100, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            for (int ray = 0; ray < 12; ray++)
                canvas.DrawArc(new SKRect(0, 0, 200, 200), ray * 30, 12, true, paint);
        });
        var cornered = Sprite.Drawn(new Vector2(200), static canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Teal };
            canvas.DrawCircle(100, 100, 90, paint);
            canvas.DrawRect(160, 160, 30, 30, paint);
        });
        var image = new Image(rays) { Color = Color.Hex(0x8F62F2).WithAlpha(0.35f) }.Sized(200);
        Scene.Add(new Canvas(0).Holding(new Fill(Color.Hex(0x150E33)).Stretched(), image.Node.At(10, 30)));
        using var surface = SKSurface.Create(new SKImageInfo(540, 1170, SKColorType.Rgba8888, SKAlphaType.Premul));
        (Sprite Sprite, float Scale, float Turn)[] cases =
            [(rays, 1, 17), (rays, 2.6f, 100), (rays, 0.8f, 233), (cornered, 1, 40), (cornered, 1.9f, 315)];
        foreach (var (sprite, scale, turn) in cases)
        {
            (image.Sprite, image.Node.LocalScale, image.Node.LocalRotation) = (sprite, new Vector2(scale), turn);
            // Skia samples both: the game's own sampler, which serves such rays, is held to Skia's to its levels elsewhere.
            byte[] quicker, plain;
            try
            {
                TintedDisc.Serves = false;
                quicker = Painted();
                Painter.Quicker = false;
                plain = Painted();
            }
            finally
            {
                (Painter.Quicker, TintedDisc.Serves) = (true, true);
            }

            int differing = 0;
            for (int i = 0; i < quicker.Length; i++)
                differing += quicker[i] != plain[i] ? 1 : 0;
            Assert.True(differing == 0, $"Held at {scale} and turned {turn}°, {differing} bytes differ from the picture sampled over its square.");
        }

        byte[] Painted()
        {
            Renderer.Draw(surface.Canvas, 540, 1170);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [GameFact]
    public void APictureAskedForAtAnySizeOrScaleIsMadeOnceAndThenFound()
    {
        // A drawing waits for what it asks for and asks again, so a raster that is never found for its ask is made at every frame
        // and the frame never ends. A tall sky shown taller than a raster may be is the case that froze a popup in a large window.
        var sky = Sprite.Drawn(new Vector2(40, 160), static canvas => canvas.DrawColor(SKColors.SkyBlue));
        (string Ask, Func<bool> IsReady)[] asks =
        [
            ("at a steady size", () => Raster.OfSize(sky, new SKSize(105, 420), wait: true, out _)),
            ("taller than the longest side", () => Raster.OfSize(sky, new SKSize(1047, 4188.4f), wait: true, out _)),
            ("wider and taller than it", () => Raster.OfSize(sky, new SKSize(9000, 30000), wait: true, out _)),
            ("at a size that is not a number", () => Raster.OfSize(sky, new SKSize(float.NaN, 420), wait: true, out _)),
            ("at a scale past the longest side", () => Raster.Of(sky, 40, wait: true, out _)),
            ("at a scale that is not a number", () => Raster.Of(sky, float.NaN, wait: true, out _)),
            ("at a negative scale", () => Raster.Of(sky, -2, wait: true, out _)),
        ];
        foreach (var (ask, isReady) in asks)
        {
            // Asked, waited for and asked again, as a drawing does: the second ask finds the raster that the first made.
            int asked = 1;
            while (!isReady() && Raster.AwaitMissed() && asked < 4)
                asked++;
            Assert.True(asked <= 2 && isReady(), $"Asked for {ask}, the picture is still not there after {asked} asks.");
            Assert.Single(sky.Rasters);
            Raster.Release(sky);
        }
    }

    [GameFact]
    public void APicturePaintedOnThePaintingThreadsIsTheOneThatItsRecordingWouldMakeTintedOrNot()
    {
        // A bar's kind of drawing: a clip to a path, a gradient and a stroke, at a scale that is not whole.
        static void Paint(SKCanvas canvas)
        {
            using var rim = SKPath.ParseSvgPathData("M8 4 L70 10 Q76 30 60 44 L6 38 Z");
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 48), [SKColors.Gold, SKColors.Brown], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shade, IsAntialias = true };
            using var edge = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
            canvas.Save();
            canvas.ClipPath(rim, antialias: true);
            canvas.DrawPaint(fill);
            canvas.Restore();
            canvas.DrawPath(rim, edge);
        }

        int frameThread = Environment.CurrentManagedThreadId, paintedOn = frameThread;
        var anywhere = Sprite.DrawnAnywhere(new Vector2(80, 48), canvas =>
        {
            paintedOn = Environment.CurrentManagedThreadId;
            Paint(canvas);
        });
        var recorded = Sprite.Drawn(new Vector2(80, 48), Paint);
        foreach (var (painted, played) in new[] { (anywhere, recorded), (anywhere.Tinted(Color.Hex(0x406080)), recorded.Tinted(Color.Hex(0x406080))) })
        {
            // Asked for as a frame asks for a picture that it does not wait for, it is painted wholly on another thread.
            paintedOn = frameThread;
            Raster.Request(painted, 1.37f).Made.Wait();
            Assert.NotEqual(frameThread, paintedOn);
            Assert.Equal(Pixels(played), Pixels(painted));
            Raster.Release(painted);
            Raster.Release(played);
        }

        static byte[] Pixels(Sprite sprite)
        {
            while (!Raster.Of(sprite, 1.37f, wait: true, out _) && Raster.AwaitMissed())
            {
            }

            Assert.True(Raster.Of(sprite, 1.37f, wait: true, out var shown));
            using var pixels = shown.Image.PeekPixels();
            return [.. pixels.GetPixelSpan()];
        }
    }
}
