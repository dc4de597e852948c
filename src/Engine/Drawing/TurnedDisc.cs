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
    public bool Draw(SKCanvas canvas, SKMatrix toCanvas, SKPoint middle, float radius, SKColorType order, SKPaint paint)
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
        if (area.IsEmpty)
            return true;

        var info = new SKImageInfo(area.Width, area.Height, order, SKAlphaType.Premul);
        if (sheet is null || sheet.Width < area.Width || sheet.Height < area.Height || sheet.ColorType != order)
            MakeSheet(info);

        var target = MemoryMarshal.Cast<byte, uint>(sheet!.GetPixelSpan());
        Sample(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), source.Width, source.Height, source.RowBytes / sizeof(uint),
            target, sheet.RowBytes / sizeof(uint), area, toPicture, at, reach, source.ColorType != order);

        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.DrawImage(shown, SKRect.Create(area.Width, area.Height), SKRect.Create(area.Left, area.Top, area.Width, area.Height), Copied, paint);
        canvas.SetMatrix(matrix);
        return true;
    }

    private static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);

    /// <summary>
    /// The sheet is painted again at every step, and the image over it shows its pixels as they are when it is put down: a frame's
    /// recording is played back in the same frame, before the next step paints the sheet.
    /// </summary>
    private void MakeSheet(SKImageInfo least)
    {
        var info = sheet is null ? least : least.WithSize(Math.Max(least.Width, sheet.Width), Math.Max(least.Height, sheet.Height));
        shown?.Dispose();
        sheet?.Dispose();
        sheet = new SKBitmap(info);
        shown = SKImage.FromPixels(sheet.Info, sheet.GetPixels(), sheet.RowBytes);
    }

    /// <summary>
    /// Fills the sheet's pixels for <paramref name="area"/> of the canvas (its top left at the sheet's), each the picture smoothed at
    /// the middle of that canvas pixel, mapped by <paramref name="toPicture"/>; clear beyond <paramref name="reach"/> of
    /// <paramref name="middle"/>. Beyond its edges the picture is held at its edge pixels, as Skia's clamped sampling holds them.
    /// </summary>
    internal static void Sample(ReadOnlySpan<uint> picture, int width, int height, int stride, Span<uint> sheet, int sheetStride,
        SKRectI area, SKMatrix toPicture, SKPoint middle, float reach, bool swapRedBlue)
    {
        // Along a row the place in the picture moves by a fixed step: held in sixteenths of sixteen bits, it is stepped by adding.
        const float Fixed = 65536;
        int stepX = (int)MathF.Round(toPicture.ScaleX * Fixed), stepY = (int)MathF.Round(toPicture.SkewY * Fixed);
        Span<int> at = stackalloc int[Lanes];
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
            int x = first - area.Left, end = last - area.Left;
            if (Avx2.IsSupported)
            {
                for (; x + Lanes - 1 <= end; x += Lanes, u += Lanes * stepX, v += Lanes * stepY)
                {
                    // Along the eight pixels the place moves one way, so if the first and last lie within the picture, all do.
                    int endU = u + (Lanes - 1) * stepX, endV = v + (Lanes - 1) * stepY;
                    if (Math.Min(u, endU) < 0 || Math.Max(u, endU) >> 16 >= width - 1 || Math.Min(v, endV) < 0 || Math.Max(v, endV) >> 16 >= height - 1)
                        break;

                    var smoothed = EightSmoothed(picture, stride, u, v, stepX, stepY, at);
                    (swapRedBlue ? Avx2.Shuffle(smoothed.AsByte(), RedBlueSwapped).AsUInt32() : smoothed).StoreUnsafe(ref into, (nuint)x);
                }
            }

            for (; x <= end; x++, u += stepX, v += stepY)
            {
                uint smoothed = Smoothed(picture, width, height, stride, u, v);
                Unsafe.Add(ref into, x) = swapRedBlue ? SwapRedBlue(smoothed) : smoothed;
            }
        }
    }

    private const int Lanes = 8;

    /// <summary>
    /// The picture at a place given in sixteen-bit fractions of its pixels, weighed from the four about it, each channel first between
    /// the rows and then between the columns, with the weight in 256ths.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Smoothed(ReadOnlySpan<uint> picture, int width, int height, int stride, int u, int v)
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
    /// within the picture: each pixel's two upper neighbours are read as one number, as are its two lower ones, and the four channels
    /// of two pixels' neighbours are weighed at once in sixteen bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> EightSmoothed(ReadOnlySpan<uint> picture, int stride, int u, int v, int stepX, int stepY, Span<int> at)
    {
        ref byte first = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(picture));
        for (int i = 0; i < Lanes; i++)
            at[i] = ((((v + i * stepY) >> 16) * stride) + ((u + i * stepX) >> 16)) * sizeof(uint);
        var upper = (Pairs(ref first, at, 0), Pairs(ref first, at, 4));
        int below = stride * sizeof(uint);
        var lower = (Pairs(ref first, at, 0, below), Pairs(ref first, at, 4, below));

        var steps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var weightsX = Doubled(((Vector256.Create(u) + steps * stepX) >> 8) & Vector256.Create(0xFF));
        var weightsY = Doubled(((Vector256.Create(v) + steps * stepY) >> 8) & Vector256.Create(0xFF));
        var (first2, second2) = (Two(upper.Item1, lower.Item1, weightsX, weightsY, 0), Two(upper.Item1, lower.Item1, weightsX, weightsY, 2));
        var (third2, fourth2) = (Two(upper.Item2, lower.Item2, weightsX, weightsY, 4), Two(upper.Item2, lower.Item2, weightsX, weightsY, 6));

        // Each vector holds two pixels' results in the first four channels of its halves: packed to bytes, they are put in order.
        var low = Avx2.PermuteVar8x32(Avx2.PackUnsignedSaturate(first2, second2).AsInt32(), InOrder);
        var high = Avx2.PermuteVar8x32(Avx2.PackUnsignedSaturate(third2, fourth2).AsInt32(), InOrder);
        return Vector256.Create(low.GetLower(), high.GetLower()).AsUInt32();
    }

    /// <summary>Picks pixels 0, 1, 2 and 3 out of two packed vectors of pairs, whose results lie in dwords 0, 4, 2 and 6.</summary>
    private static readonly Vector256<int> InOrder = Vector256.Create(0, 4, 2, 6, 0, 4, 2, 6);

    private static readonly Vector256<byte> RedBlueSwapped = Vector256.Create(
        (byte)2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15, 2, 1, 0, 3, 6, 5, 4, 7, 10, 9, 8, 11, 14, 13, 12, 15);

    /// <summary>Four pixels' pairs of neighbours, side by side, from the places given, or the row below them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Pairs(ref byte first, Span<int> at, int from, int offset = 0) => Vector256.Create(
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at[from] + offset)), Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at[from + 1] + offset)),
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at[from + 2] + offset)), Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at[from + 3] + offset))).AsByte();

    /// <summary>Each pixel's weight in 32768ths, in both sixteen bits of its lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Doubled(Vector256<int> weights)
    {
        weights <<= 7;
        return weights | (weights << 16);
    }

    /// <summary>
    /// Pixels <paramref name="pixel"/> and the next, of four whose neighbours are given: their neighbours, widened to sixteen bits, are
    /// weighed between the rows, and then the right neighbour's channels, moved onto the left's, between the columns.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<short> Two(Vector256<byte> upper, Vector256<byte> lower, Vector256<int> weightsX, Vector256<int> weightsY, int pixel)
    {
        bool isLater = (pixel & 2) != 0;
        var (near, far) = isLater
            ? (Vector256.WidenUpper(upper).AsInt16(), Vector256.WidenUpper(lower).AsInt16())
            : (Vector256.WidenLower(upper).AsInt16(), Vector256.WidenLower(lower).AsInt16());
        var spread = Vector256.Create(pixel, pixel, pixel, pixel, pixel + 1, pixel + 1, pixel + 1, pixel + 1);
        var byRow = near + Avx2.MultiplyHighRoundScale(far - near, Avx2.PermuteVar8x32(weightsY, spread).AsInt16());
        var right = Avx2.ShiftRightLogical128BitLane(byRow.AsByte(), 8).AsInt16();
        return byRow + Avx2.MultiplyHighRoundScale(right - byRow, Avx2.PermuteVar8x32(weightsX, spread).AsInt16());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint SwapRedBlue(uint pixel) => (pixel & 0xFF00_FF00u) | ((pixel & 0xFFu) << 16) | ((pixel >> 16) & 0xFFu);

    public void Dispose()
    {
        shown?.Dispose();
        sheet?.Dispose();
        source?.Dispose();
        (shown, sheet) = (null, null);
    }
}
