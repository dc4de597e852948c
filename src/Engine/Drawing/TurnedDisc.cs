using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A round picture turned, smoothed into window pixels by the game's own sampler: the lucky wheel's face, resampled at every step of
/// its slow turn. Skia's general pipeline ran each pixel through a dozen stages (placing, gathering, weighing, blending, swapping the
/// bytes' order), and cost most of the waiting wheel's painting; here each pixel within the disc is weighed from its four neighbours
/// in whole numbers, in the byte order of the picture painted on, into a sheet of window pixels that is then put down as it is. The
/// smoothing is Skia's own (bilinear, on premultiplied colours, from the middles of the pixels), to a level of rounding.
/// </summary>
internal sealed class TurnedDisc : IDisposable
{
    private readonly SKPixmap? source;
    private SKBitmap? sheet;
    private SKImage? shown;

    public TurnedDisc(SKImage picture)
    {
        source = picture.PeekPixels();
        if (source is not null && (source.AlphaType != SKAlphaType.Premul || source.BytesPerPixel != sizeof(uint)
            || source.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || source.Width < 2 || source.Height < 2))
        {
            source.Dispose();
            source = null;
        }
    }

    /// <summary>
    /// Draws the picture through <paramref name="toCanvas"/>, from its pixels to the canvas's, only in the canvas pixels whose middles
    /// lie within <paramref name="radius"/> of the picture's point <paramref name="middle"/>. False, having drawn nothing, where it
    /// cannot: a picture not in memory, or one that the transform skews or stretches unevenly, which Skia then draws.
    /// </summary>
    /// <param name="tint">Multiplies each smoothed pixel, as Skia's filter that modulates a picture's colours does.</param>
    /// <param name="inBands">
    /// Samples a large sheet in bands of its rows on the painting threads, beside the one that asks; in a frame recorded to be played
    /// back in bands, each band samples its own rows of the sheet as it is played.
    /// </param>
    public bool Draw(
        SKCanvas canvas, SKMatrix toCanvas, SKPoint middle, float radius, SKColorType order, SKPaint paint, SKColor? tint = null, bool inBands = false)
    {
        float scale = MathF.Sqrt(MathF.Abs(toCanvas.ScaleX * toCanvas.ScaleY - toCanvas.SkewX * toCanvas.SkewY));
        if (source is null || order is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || toCanvas.Persp0 != 0 || toCanvas.Persp1 != 0
            || toCanvas.Persp2 != 1 || MathF.Abs(toCanvas.ScaleX - toCanvas.ScaleY) > 1e-3f * scale
            || MathF.Abs(toCanvas.SkewX + toCanvas.SkewY) > 1e-3f * scale || !toCanvas.TryInvert(out var toPicture))
            return false;

        var at = toCanvas.MapPoint(middle);
        float reach = radius * scale;
        var area = SKRectI.Intersect(
            new SKRectI((int)MathF.Floor(at.X - reach), (int)MathF.Floor(at.Y - reach), (int)MathF.Ceiling(at.X + reach), (int)MathF.Ceiling(at.Y + reach)),
            canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0)
            return true;

        // The tint is given in the picture's own byte order, in which it is sampled.
        var by = tint ?? SKColors.White;
        uint multiplier = source.ColorType == SKColorType.Rgba8888
            ? (uint)(by.Red | (by.Green << 8) | (by.Blue << 16) | (0xFF << 24))
            : (uint)(by.Blue | (by.Green << 8) | (by.Red << 16) | (0xFF << 24));
        var info = new SKImageInfo(area.Width, area.Height, order, SKAlphaType.Premul);
        if (sheet is null || sheet.Width < area.Width || sheet.Height < area.Height || sheet.ColorType != order)
            MakeSheet(info);

        var matrix = canvas.TotalMatrix;
        if (inBands && canvas.Handle == TurnedPicture.Recording)
        {
            // Recorded to be played back in bands, each band samples the sheet's rows that it paints as it is played, on the painting
            // threads, and puts down the sheet as the frame's own drawing of it would: only those rows of it, within its clip.
            playback ??= new Playback(this);
            (banded, playback.Shown) = ((area, toPicture, at, reach, source.ColorType != order, multiplier), Shown(area.Width, area.Height));
            playback.Paint.Color = paint.Color;
            canvas.ResetMatrix();
            canvas.DrawDrawable(playback, 0, 0);
            canvas.SetMatrix(matrix);
            TurnedPicture.IsRecorded = true;
            TurnedPicture.IsSheetTinted |= tint is not null;
            return true;
        }

        if (inBands && (long)area.Width * area.Height >= BandedPixels && Bands.Count > 1)
        {
            // Each row is sampled on its own, so the sheet is the same however its rows are shared out.
            (banded, bandRows) = ((area, toPicture, at, reach, source.ColorType != order, multiplier), (area.Height + Bands.Pieces - 1) / Bands.Pieces);
            Bands.Run(sampleBand ??= SampleBand, (area.Height + bandRows - 1) / bandRows);
        }
        else
        {
            var picture = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
            // Only the wheel's face, untinted, is read ahead: the tinted discs sampled on this thread, as the shop's rays, were not timed so.
            if (tint is null)
                ReadAhead(picture);
            var target = MemoryMarshal.Cast<byte, uint>(sheet!.GetPixelSpan());
            Sample(picture, source.Width, source.Height, source.RowBytes / sizeof(uint),
                target, sheet.RowBytes / sizeof(uint), area, toPicture, at, reach, source.ColorType != order, multiplier);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(Shown(area.Width, area.Height), area.Left, area.Top, Copied, paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    /// <summary>Pixels of a picture in one line of the processor's cache.</summary>
    private const int PixelsALine = 64 / sizeof(uint);

    private static uint readAhead;

    /// <summary>
    /// Reads one pixel of every line of the picture's memory, each read on its own, so that the processor fetches them all at once
    /// before the sampler needs them. Between two steps of the wheel's slow turn the frame's other work and the machine's other
    /// programs take the caches, and the sampler, reading each pixel's neighbours among its weighing, waited on the picture's lines one
    /// after another: timed with the caches emptied before each step, the face's step took 0.55 to 0.7 ms so, and 0.32 to 0.42 read
    /// ahead, against 0.2 to 0.4 with the picture and the sheet already in the caches.
    /// </summary>
    private static void ReadAhead(ReadOnlySpan<uint> picture)
    {
        if (picture.IsEmpty)
            return;

        uint any = picture[^1];
        for (int i = 0; i < picture.Length; i += PixelsALine)
            any |= picture[i];

        // Kept, so that the reads are not left out as giving nothing.
        readAhead = any;
    }

    /// <summary>A sheet of at least so many pixels is sampled in bands of its rows on the painting threads, where asked.</summary>
    private const long BandedPixels = 1 << 16;

    private Action<int, int>? sampleBand;
    private (SKRectI Area, SKMatrix ToPicture, SKPoint Middle, float Reach, bool SwapRedBlue, uint Tint) banded;
    private int bandRows;

    private void SampleBand(int band, int thread)
    {
        int top = banded.Area.Top + (band * bandRows);
        SampleRows(top, Math.Min(top + bandRows, banded.Area.Bottom));
    }

    /// <summary>Fills the sheet's rows of the canvas from <paramref name="top"/> to <paramref name="bottom"/> for the drawing in hand.</summary>
    private void SampleRows(int top, int bottom)
    {
        var (area, toPicture, middle, reach, swap, tint) = banded;
        if (top >= bottom)
            return;

        int stride = sheet!.RowBytes / sizeof(uint);
        var rows = MemoryMarshal.Cast<byte, uint>(sheet.GetPixelSpan())[((top - area.Top) * stride)..];
        Sample(MemoryMarshal.Cast<byte, uint>(source!.GetPixelSpan()), source.Width, source.Height, source.RowBytes / sizeof(uint),
            rows, stride, new SKRectI(area.Left, top, area.Right, bottom), toPicture, middle, reach, swap, tint);
    }

    private Playback? playback;

    /// <summary>
    /// A drawing of the sheet in a frame's recording, called back in each band that it crosses as the recording is played back: it
    /// samples the sheet's rows within the band's clip, which no other band paints, and puts the sheet down over them with the drawing's
    /// paint, as Skia put down the sheet sampled whole before the frame was played back.
    /// </summary>
    private sealed class Playback(TurnedDisc disc) : SKDrawable
    {
        public SKPaint Paint { get; } = new();

        public SKImage Shown { get; set; } = null!;

        /// <summary>The sheet's area in the window's pixels, as it is recorded under no matrix: the recording files it there.</summary>
        protected override SKRect OnGetBounds() => disc.banded.Area;

        protected override void OnDraw(SKCanvas canvas)
        {
            var area = disc.banded.Area;
            var clip = canvas.DeviceClipBounds;
            int top = Math.Max(area.Top, clip.Top), bottom = Math.Min(area.Bottom, clip.Bottom);
            if (top >= bottom || area.Left >= clip.Right || area.Right <= clip.Left)
                return;

            // Played back whole on one thread, the face is read ahead, as when it is sampled as the frame is recorded.
            if (top == area.Top && bottom == area.Bottom && disc.banded.Tint == uint.MaxValue)
                ReadAhead(MemoryMarshal.Cast<byte, uint>(disc.source!.GetPixelSpan()));
            disc.SampleRows(top, bottom);

            if (PutDown(canvas, top, bottom))
                return;

            var matrix = canvas.TotalMatrix;
            canvas.ResetMatrix();
            canvas.DrawImage(Shown, area.Left, area.Top, Copied, Paint);
            canvas.SetMatrix(matrix);
        }

        /// <summary>
        /// Puts the sheet's rows from <paramref name="top"/> to <paramref name="bottom"/> down over the picture that the canvas paints
        /// on, within its clip, as Skia puts an unfaded image down at whole pixels in the display's byte order (<see cref="Over"/>).
        /// False, having put down nothing, where Skia is to: a faded sheet, a clip that is not one rectangle, the other byte order, in
        /// which Skia rounds otherwise, or a canvas that paints on no picture in memory.
        /// </summary>
        private bool PutDown(SKCanvas canvas, int top, int bottom)
        {
            var area = disc.banded.Area;
            if (Paint.Color.Alpha != 255 || Shown.ColorType != SKColorType.Bgra8888 || !canvas.IsClipRect
                || TurnedPicture.TargetOf(canvas) is not { Order: SKColorType.Bgra8888 } target)
                return false;

            var clip = canvas.DeviceClipBounds;
            int left = Math.Max(area.Left, clip.Left), right = Math.Min(area.Right, clip.Right);
            if (left < 0 || top < 0 || right > target.Width || bottom > target.Height)
                return false;

            int stride = disc.sheet!.RowBytes / sizeof(uint);
            var sheet = MemoryMarshal.Cast<byte, uint>(disc.sheet.GetPixelSpan());
            for (int y = top; y < bottom; y++)
            {
                Over(sheet.Slice(((y - area.Top) * stride) + (left - area.Left), right - left),
                    ref Unsafe.AddByteOffset(ref Unsafe.NullRef<uint>(), target.Pixels + ((nint)y * target.RowBytes) + (left * sizeof(uint))));
            }

            return true;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                Paint.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Lays a row of pixels over the row below from <paramref name="below"/>, each channel as <c>above + below × (256 − alpha) ≫ 8</c>,
    /// as Skia lays an image's row over one of the display's byte order, eight pixels at once where the processor can. Skia took the
    /// waiting wheel's sheet through its general drawing of an image for each step; this reads the sheet and the row below once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Over(ReadOnlySpan<uint> above, ref uint below)
    {
        int x = 0;
        if (Avx2.IsSupported)
        {
            ref uint from = ref MemoryMarshal.GetReference(above);
            var redBlue = Vector256.Create(0x00FF00FFu);
            for (; x + Lanes <= above.Length; x += Lanes)
            {
                var over = Vector256.LoadUnsafe(ref from, (nuint)x);
                var under = Vector256.LoadUnsafe(ref below, (nuint)x);
                var through = Vector256.Create(256u) - (over >> 24);
                var twice = (through | (through << 16)).AsUInt16();
                var redsBlues = Avx2.ShiftRightLogical(Avx2.MultiplyLow((under & redBlue).AsUInt16(), twice), 8);
                var greensAlphas = Avx2.AndNot(redBlue.AsUInt16(), Avx2.MultiplyLow(Avx2.ShiftRightLogical(under.AsUInt16(), 8), twice));
                Avx2.AddSaturate(over.AsByte(), (redsBlues | greensAlphas).AsByte()).AsUInt32().StoreUnsafe(ref below, (nuint)x);
            }
        }

        for (; x < above.Length; x++)
        {
            uint pixel = above[x];
            if (pixel >> 24 == 0)
                continue;

            ref uint under = ref Unsafe.Add(ref below, x);
            uint through = 256 - (pixel >> 24);
            under = pixel + ((((under & 0x00FF00FF) * through) >> 8) & 0x00FF00FF) + ((((under >> 8) & 0x00FF00FF) * through) & 0xFF00FF00);
        }
    }

    /// <summary>
    /// The sheet is painted again at every step, and the image over it shows its pixels as they are when it is put down: a frame's
    /// recording is played back in the same frame, before the next step paints the sheet.
    /// </summary>
    private void MakeSheet(SKImageInfo least)
    {
        var info = sheet is null ? least : least.WithSize(Math.Max(least.Width, sheet.Width), Math.Max(least.Height, sheet.Height));
        shown?.Dispose();
        sheet?.Dispose();
        (sheet, shown) = (new SKBitmap(info), null);
    }

    /// <summary>
    /// The sheet's pixels of an area's size, as an image. Put down whole at whole pixels, Skia copies or blends it row by row, where a
    /// part of a larger image was gathered pixel by pixel through its matrix: the pipeline's most costly stages once a faded sheet is
    /// the game's own, as the shop's packs' rays are.
    /// </summary>
    private SKImage Shown(int width, int height)
    {
        if (shown is null || shown.Width != width || shown.Height != height)
        {
            shown?.Dispose();
            shown = SKImage.FromPixels(sheet!.Info.WithSize(width, height), sheet.GetPixels(), sheet.RowBytes);
        }

        return shown;
    }

    /// <summary>
    /// Fills the sheet's pixels for <paramref name="area"/> of the canvas (its top left at the sheet's), each the picture smoothed at
    /// the middle of that canvas pixel, mapped by <paramref name="toPicture"/>; clear beyond <paramref name="reach"/> of
    /// <paramref name="middle"/>. Beyond its edges the picture is held at its edge pixels, as Skia's clamped sampling holds them.
    /// Each channel is then multiplied by that of <paramref name="tint"/>, in 255ths, given in the picture's byte order.
    /// </summary>
    /// <remarks>
    /// Compiled optimised at its first call: the code made ahead of time has no wide vectors, so it would start unoptimised, its
    /// helpers called rather than inlined, for the first seconds of every face or rays that it turns, which cost most in the largest
    /// windows.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Sample(ReadOnlySpan<uint> picture, int width, int height, int stride, Span<uint> sheet, int sheetStride,
        SKRectI area, SKMatrix toPicture, SKPoint middle, float reach, bool swapRedBlue, uint tint = uint.MaxValue)
    {
        bool tints = tint != uint.MaxValue;
        var tints16 = Avx2.IsSupported ? Avx2.UnpackLow(Vector256.Create(tint).AsByte(), Vector256<byte>.Zero).AsUInt16() : default;
        // Along a row the place in the picture moves by a fixed step: held in sixteenths of sixteen bits, it is stepped by adding.
        const float Fixed = 65536;
        int stepX = (int)MathF.Round(toPicture.ScaleX * Fixed), stepY = (int)MathF.Round(toPicture.SkewY * Fixed);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            var row = sheet.Slice((y - area.Top) * sheetStride, area.Width);
            float down = y + 0.5f - middle.Y, across = reach * reach - down * down;
            if (across < 0)
            {
                row.Clear();
                continue;
            }

            float half = MathF.Sqrt(across);
            int first = Math.Max(area.Left, (int)MathF.Ceiling(middle.X - half - 0.5f));
            int last = Math.Min(area.Right - 1, (int)MathF.Floor(middle.X + half - 0.5f));
            if (first > last)
            {
                row.Clear();
                continue;
            }

            row[..(first - area.Left)].Clear();
            row[(last + 1 - area.Left)..].Clear();

            // Smoothing samples from pixels' middles, half a pixel in from their corners.
            float px = first + 0.5f, py = y + 0.5f;
            int u = (int)MathF.Round(((toPicture.ScaleX * px) + (toPicture.SkewX * py) + toPicture.TransX - 0.5f) * Fixed);
            int v = (int)MathF.Round(((toPicture.SkewY * px) + (toPicture.ScaleY * py) + toPicture.TransY - 0.5f) * Fixed);
            ref uint into = ref MemoryMarshal.GetReference(row);
            ref byte pixels = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(picture));
            int x = first - area.Left, end = last - area.Left;
            if (Avx2.IsSupported && EightAtOnce)
            {
                // A row of a disc as large as its picture, as rays painted to their picture's edges are, may begin beyond those edges,
                // and runs only then into the picture: its first pixels are weighed alone until eight fit, and the rest as eight.
                bool within = false;
                while (x + Lanes - 1 <= end)
                {
                    // Along the eight pixels the place moves one way, so if the first and last lie within the picture, all do.
                    int endU = u + (Lanes - 1) * stepX, endV = v + (Lanes - 1) * stepY;
                    if (Math.Min(u, endU) < 0 || Math.Max(u, endU) >> 16 >= width - 1 || Math.Min(v, endV) < 0 || Math.Max(v, endV) >> 16 >= height - 1)
                    {
                        if (within)
                            break;

                        uint alone = Smoothed(picture, width, height, stride, u, v);
                        if (tints)
                            alone = Tinted(alone, tint);
                        Unsafe.Add(ref into, x) = swapRedBlue ? SwapRedBlue(alone) : alone;
                        (x, u, v) = (x + 1, u + stepX, v + stepY);
                        continue;
                    }

                    within = true;
                    var smoothed = EightSmoothed(ref pixels, stride, u, v, stepX, stepY);
                    if (tints)
                        smoothed = EightTinted(smoothed, tints16);
                    (swapRedBlue ? Avx2.Shuffle(smoothed.AsByte(), RedBlueSwapped).AsUInt32() : smoothed).StoreUnsafe(ref into, (nuint)x);
                    (x, u, v) = (x + Lanes, u + (Lanes * stepX), v + (Lanes * stepY));
                }
            }

            for (; x <= end; x++, u += stepX, v += stepY)
            {
                uint smoothed = Smoothed(picture, width, height, stride, u, v);
                if (tints)
                    smoothed = Tinted(smoothed, tint);
                Unsafe.Add(ref into, x) = swapRedBlue ? SwapRedBlue(smoothed) : smoothed;
            }
        }
    }

    private const int Lanes = 8;

    /// <summary>A channel times another in 255ths, rounded to the nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Times(uint channel, uint by)
    {
        uint product = (channel * by) + 128;
        return (product + (product >> 8)) >> 8;
    }

    internal static uint Tinted(uint pixel, uint tint) => Times(pixel & 0xFF, tint & 0xFF) | (Times((pixel >> 8) & 0xFF, (tint >> 8) & 0xFF) << 8)
        | (Times((pixel >> 16) & 0xFF, (tint >> 16) & 0xFF) << 16) | (Times(pixel >> 24, tint >> 24) << 24);

    /// <summary>Eight pixels tinted as <see cref="Tinted(uint, uint)"/> tints one, each channel in sixteen bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector256<uint> EightTinted(Vector256<uint> pixels, Vector256<ushort> tint)
    {
        var bytes = pixels.AsByte();
        var low = Times(Avx2.UnpackLow(bytes, Vector256<byte>.Zero).AsUInt16(), tint);
        var high = Times(Avx2.UnpackHigh(bytes, Vector256<byte>.Zero).AsUInt16(), tint);
        return Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsUInt32();

        static Vector256<ushort> Times(Vector256<ushort> channels, Vector256<ushort> by)
        {
            var product = Avx2.Add(Avx2.MultiplyLow(channels, by), Vector256.Create((ushort)128));
            return Avx2.ShiftRightLogical(Avx2.Add(product, Avx2.ShiftRightLogical(product, 8)), 8);
        }
    }

    /// <summary>Off, every pixel is weighed one at a time, as on a processor without AVX2: how eight at once must come out.</summary>
    internal static bool EightAtOnce { get; set; } = true;

    /// <summary>
    /// The picture at a place given in sixteen-bit fractions of its pixels, weighed from the four about it, each channel first between
    /// the rows and then between the columns, with the weight in 256ths.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Smoothed(ReadOnlySpan<uint> picture, int width, int height, int stride, int u, int v)
    {
        int left = u >> 16, top = v >> 16;
        int weightX = ((u >> 8) & 0xFF) << 7, weightY = ((v >> 8) & 0xFF) << 7;
        int x0 = Math.Clamp(left, 0, width - 1), x1 = Math.Clamp(left + 1, 0, width - 1);
        int y0 = Math.Clamp(top, 0, height - 1) * stride, y1 = Math.Clamp(top + 1, 0, height - 1) * stride;
        ref uint first = ref MemoryMarshal.GetReference(picture);
        var (a, b, c, d) = (Unsafe.Add(ref first, y0 + x0), Unsafe.Add(ref first, y0 + x1), Unsafe.Add(ref first, y1 + x0), Unsafe.Add(ref first, y1 + x1));
        uint smoothed = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            int near = Lerp((int)(a >> shift) & 0xFF, (int)(c >> shift) & 0xFF, weightY);
            int far = Lerp((int)(b >> shift) & 0xFF, (int)(d >> shift) & 0xFF, weightY);
            smoothed |= (uint)Math.Clamp(Lerp(near, far, weightX), 0, 255) << shift;
        }

        return smoothed;
    }

    /// <summary>From one value to another by a weight in 32768ths, rounded as the processor's rounding multiply of sixteen bits does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Lerp(int from, int to, int weight) => from + (short)((((to - from) * weight) + 0x4000) >> 15);

    /// <summary>
    /// Eight pixels along a row, the first at the place given, as <see cref="Smoothed"/> weighs them, every place and its neighbours
    /// within the picture. Each pixel's two upper neighbours are read as one number, as are its two lower ones; sorted into the four
    /// corners of four pixels at a time, each widened to sixteen bits a channel, the four pixels' channels are weighed at once. Where
    /// the neighbours lie is worked out for all eight at once from their places, which give their weights too: worked out one by one,
    /// each place's offsets were kept on the stack and read back for the loads.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector256<uint> EightSmoothed(ref byte first, int stride, int u, int v, int stepX, int stepY)
    {
        ref byte lower = ref Unsafe.Add(ref first, stride * sizeof(uint));
        var steps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var us = Vector256.Create(u) + steps * stepX;
        var vs = Vector256.Create(v) + steps * stepY;
        var at = (((vs >> 16) * stride) + (us >> 16)) << 2;
        var (atLow, atHigh) = (at.GetLower(), at.GetUpper());
        int at0 = atLow.GetElement(0), at1 = atLow.GetElement(1), at2 = atLow.GetElement(2), at3 = atLow.GetElement(3);
        int at4 = atHigh.GetElement(0), at5 = atHigh.GetElement(1), at6 = atHigh.GetElement(2), at7 = atHigh.GetElement(3);
        var upperLow = Pairs(ref first, at0, at1, at2, at3);
        var upperHigh = Pairs(ref first, at4, at5, at6, at7);
        var lowerLow = Pairs(ref lower, at0, at1, at2, at3);
        var lowerHigh = Pairs(ref lower, at4, at5, at6, at7);

        var weightsX = Doubled((us >> 8) & Vector256.Create(0xFF));
        var weightsY = Doubled((vs >> 8) & Vector256.Create(0xFF));
        var low = Four(upperLow, lowerLow, Avx2.PermuteVar8x32(weightsX, FirstFour).AsInt16(), Avx2.PermuteVar8x32(weightsY, FirstFour).AsInt16());
        var high = Four(upperHigh, lowerHigh, Avx2.PermuteVar8x32(weightsX, LastFour).AsInt16(), Avx2.PermuteVar8x32(weightsY, LastFour).AsInt16());

        // Packed to bytes lane by lane, the pixels come out as 0, 1, 4, 5, 2, 3, 6, 7.
        return Avx2.Permute4x64(Avx2.PackUnsignedSaturate(low, high).AsUInt64(), 0b11_01_10_00).AsUInt32();
    }

    /// <summary>Each of the first four pixels' weights, doubled, in two lanes: its four channels' sixteen bits.</summary>
    private static readonly Vector256<int> FirstFour = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);

    /// <summary>The same for the last four.</summary>
    private static readonly Vector256<int> LastFour = Vector256.Create(4, 4, 5, 5, 6, 6, 7, 7);

    /// <summary>Pairs of neighbours side by side, the left then the right, sorted into the four left ones and the four right ones.</summary>
    private static readonly Vector256<int> LeftsThenRights = Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7);

    internal static readonly Vector256<byte> RedBlueSwapped = Vector256.Create(
        (byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15, 2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);

    /// <summary>Four pixels' pairs of neighbours, from the places given, sorted into the left four and the right four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Pairs(ref byte first, int at0, int at1, int at2, int at3) => Avx2.PermuteVar8x32(Vector256.Create(
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at0)), Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at1)),
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at2)), Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at3))).AsInt32(),
        LeftsThenRights).AsByte();

    /// <summary>Each pixel's weight in 32768ths, in both sixteen bits of its lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Doubled(Vector256<int> weights)
    {
        weights <<= 7;
        return weights | (weights << 16);
    }

    /// <summary>
    /// Four pixels from their upper and lower pairs of neighbours, in sixteen bits a channel: the left neighbours weighed between the
    /// rows, and the right ones, and then the two between the columns.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<short> Four(Vector256<byte> upper, Vector256<byte> lower, Vector256<short> weightsX, Vector256<short> weightsY)
    {
        var (upperLeft, upperRight) = (Avx2.ConvertToVector256Int16(upper.GetLower()), Avx2.ConvertToVector256Int16(upper.GetUpper()));
        var (lowerLeft, lowerRight) = (Avx2.ConvertToVector256Int16(lower.GetLower()), Avx2.ConvertToVector256Int16(lower.GetUpper()));
        var left = upperLeft + Avx2.MultiplyHighRoundScale(lowerLeft - upperLeft, weightsY);
        var right = upperRight + Avx2.MultiplyHighRoundScale(lowerRight - upperRight, weightsY);
        return left + Avx2.MultiplyHighRoundScale(right - left, weightsX);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint SwapRedBlue(uint pixel) => (pixel & 0xFF00_FF00u) | ((pixel & 0xFFu) << 16) | ((pixel >> 16) & 0xFFu);

    public void Dispose()
    {
        playback?.Dispose();
        shown?.Dispose();
        sheet?.Dispose();
        source?.Dispose();
        (shown, sheet) = (null, null);
    }
}

/// <summary>
/// A round picture that a frame turns with a tint or an opacity, as the rays that turn over most of the cover that hides a change of
/// board, or behind each of the shop's packs: smoothed and tinted by <see cref="TurnedDisc"/>'s sampler (a large one in bands of its
/// rows on the painting threads; in a frame played back in bands, each band's rows as it is played) and put down with its opacity, the
/// same to a level or two as Skia's drawing of it. Each drawing of a frame takes a sheet of its own, since a sheet is painted again at
/// every drawing and the frame's recording shows it only once it is played back: a few are kept, and a drawing beyond them is left to
/// Skia. A sheet not drawn for a second is let go.
/// </summary>
internal sealed class TintedDisc : IDisposable
{
    /// <summary>
    /// The least window pixels within its circle for which a picture is given a sheet: the shop's packs' rays have some 11,000 in the
    /// small window. Smaller ones, as the board's screws, are left to Skia.
    /// </summary>
    public const float LeastPixels = 1 << 13;

    /// <summary>How many drawings a frame may give sheets: the shop's six packs and a popup's hero above them, say.</summary>
    private const int Sheets = 8;

    private const int KeptDrawings = 60;

    private static readonly List<TintedDisc> Kept = new(Sheets);

    private readonly SKImage picture;
    private readonly TurnedDisc disc;
    private (int Drawing, SKMatrix Matrix, SKRectI Clip) last = (-1, default, default);

    private TintedDisc(SKImage picture) => (this.picture, disc) = (picture, new TurnedDisc(picture));

    /// <summary>Off, every turned round picture is left to Skia: how the sampler must come out, to its levels.</summary>
    internal static bool Serves { get; set; } = true;

    /// <summary>False, having drawn nothing, where Skia is to draw it: see <see cref="TurnedDisc.Draw"/>.</summary>
    public static bool Draw(
        SKImage picture, SKColor tint, SKCanvas canvas, SKMatrix toCanvas, SKPoint middle, float radius, SKColorType order, SKPaint paint)
    {
        if (!Serves)
            return false;

        var drawn = (Raster.Drawing, toCanvas, canvas.DeviceClipBounds);
        if (SheetFor(picture, drawn) is not { } one)
            return false;

        one.last = drawn;
        return one.disc.Draw(canvas, toCanvas, middle, radius, order, paint, tint, inBands: true);
    }

    /// <summary>
    /// A sheet of the picture's that this frame has not drawn yet, or that drew just this (a drawing asked again paints the same), else a
    /// new one in the room of the one drawn longest ago before this frame; none where every sheet is this frame's.
    /// </summary>
    private static TintedDisc? SheetFor(SKImage picture, (int Drawing, SKMatrix Matrix, SKRectI Clip) drawn)
    {
        TintedDisc? free = null;
        foreach (var one in Kept)
        {
            if (one.picture != picture)
                continue;
            if (one.last == drawn)
                return one;
            if (one.last.Drawing != drawn.Drawing)
                free ??= one;
        }

        if (free is not null)
            return free;

        if (Kept.Count == Sheets)
        {
            int stalest = -1;
            for (int i = 0; i < Kept.Count; i++)
            {
                if (Kept[i].last.Drawing != drawn.Drawing && (stalest < 0 || Kept[i].last.Drawing < Kept[stalest].last.Drawing))
                    stalest = i;
            }

            if (stalest < 0)
                return null;

            Kept[stalest].Dispose();
            Kept.RemoveAt(stalest);
        }

        var made = new TintedDisc(picture);
        Kept.Add(made);
        return made;
    }

    /// <summary>Lets each sheet go once it has not been drawn for a while.</summary>
    public static void Trim()
    {
        for (int i = Kept.Count - 1; i >= 0; i--)
        {
            if (Raster.Drawing - Kept[i].last.Drawing > KeptDrawings)
            {
                Kept[i].Dispose();
                Kept.RemoveAt(i);
            }
        }
    }

    public void Dispose() => disc.Dispose();
}
