using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A turned picture with clear edges, as a falling bar, its shadow and a screw are, smoothed and blended onto the window's pixels by
/// the game's own sampler in one pass: Skia ran each of its pixels through a dozen stages (placing, gathering, weighing, fading,
/// swapping the bytes' order, blending), most of the busiest board's falling frames. Only the window pixels whose middles fall
/// within a pixel of the turned rectangle are touched, each weighed from the four about it as <see cref="TurnedDisc"/> weighs a
/// round one, eight at a time. It is drawn as a drawing that the canvas calls back: at once on a picture in memory, and, in a frame
/// recorded to be played back in bands, in each band as it is painted, on the painting threads. Each pixel depends on its own place
/// alone, so a frame painted in bands, in a few rectangles or whole comes out the same. Where its canvas paints on no picture that it
/// knows, or is clipped by other than rectangles, Skia draws it as before.
/// </summary>
internal sealed class TurnedPicture : SKDrawable
{
    private static readonly List<TurnedPicture> Pool = [];
    private static readonly ConditionalWeakTable<SKImage, SKPixmap> Sources = new();

    /// <summary>The pictures in memory that canvases paint on, by the canvas.</summary>
    private static readonly ConcurrentDictionary<nint, Target> Targets = new();

    /// <summary>The rectangles of the regions that the frame's canvases were clipped to, each drawing's held from where it begins.</summary>
    private static SKRectI[] regions = new SKRectI[64];
    private static int regionsUsed;
    private static (int First, int Count) region;
    private static int used;

    private readonly SKPaint skias = new();
    private SKPixmap source = null!;
    private SKRect square;
    private uint opacity;
    private (int First, int Count) clippedTo;

    private TurnedPicture() { }

    internal readonly record struct Target(nint Pixels, int RowBytes, int Width, int Height, SKColorType Order);

    /// <summary>Off, every turned picture is drawn by Skia: how the window looked before the game sampled them itself.</summary>
    internal static bool IsOn { get; set; } = true;

    /// <summary>Tells the sampler that this canvas paints on the given picture in memory, in whatever thread.</summary>
    internal static void PaintsOn(SKCanvas canvas, SKBitmap pixels) => Targets[canvas.Handle] = new Target(
        pixels.GetPixels(), pixels.RowBytes, pixels.Width, pixels.Height, pixels.ColorType);

    internal static void Forget(SKCanvas canvas) => Targets.TryRemove(canvas.Handle, out _);

    /// <summary>The canvas that records a frame to be played back in bands onto a picture that the sampler knows, while it does.</summary>
    internal static nint Recording { get; set; }

    /// <summary>Whether the recording holds any such drawing, which it then has to call back as it is played back.</summary>
    internal static bool IsRecorded { get; set; }

    /// <summary>
    /// Whether any of those drawings turns a picture as each band is played (a falling bar), not only samples a round picture's sheet
    /// (the shop's rays): a frame of them is painted in bands however few pixels it changes.
    /// </summary>
    internal static bool IsTurnedInBands { get; set; }

    /// <summary>Whether any round picture's sheet that the recording samples in the bands is tinted, as the shop's rays are.</summary>
    internal static bool IsSheetTinted { get; set; }

    /// <summary>
    /// A frame begins: the drawings of the last were all played back. Nothing drawn in it is kept past its end but in a recording
    /// played back in the same frame.
    /// </summary>
    internal static void BeginFrame() => (used, regionsUsed, region) = (0, 0, (0, 0));

    /// <summary>
    /// Clips the canvas to the union of rectangles, given as a region and as the rectangles, and notes the union as rectangles that do
    /// not overlap, row by row of them from the top, since the canvas can only give a region's bounds.
    /// </summary>
    internal static void ClipRegion(SKCanvas canvas, SKRegion clip, IReadOnlyList<SKRectI> rects)
    {
        canvas.ClipRegion(clip);
        int first = regionsUsed, count = rects.Count;
        if (edges.Length < 2 * count)
            (edges, lefts, rights) = (new int[4 * count], new int[2 * count], new int[2 * count]);
        for (int i = 0; i < count; i++)
            (edges[2 * i], edges[(2 * i) + 1]) = (rects[i].Top, rects[i].Bottom);
        Array.Sort(edges, 0, 2 * count);
        for (int edge = 1; edge < 2 * count; edge++)
        {
            int top = edges[edge - 1], bottom = edges[edge];
            if (bottom == top)
                continue;

            int spans = 0;
            for (int i = 0; i < count; i++)
            {
                if (rects[i].Top <= top && rects[i].Bottom >= bottom && rects[i].Right > rects[i].Left)
                    (lefts[spans], rights[spans++]) = (rects[i].Left, rects[i].Right);
            }

            Array.Sort(lefts, rights, 0, spans);
            for (int i = 0; i < spans;)
            {
                int left = lefts[i], right = rights[i];
                for (i++; i < spans && lefts[i] <= right; i++)
                    right = Math.Max(right, rights[i]);
                if (regionsUsed == regions.Length)
                    Array.Resize(ref regions, regions.Length * 2);
                regions[regionsUsed++] = new SKRectI(left, top, right, bottom);
            }
        }

        region = (first, regionsUsed - first);
    }

    private static int[] edges = new int[64], lefts = new int[32], rights = new int[32];

    /// <summary>The region's clip has been taken off the canvas.</summary>
    internal static void EndRegion() => region = (0, 0);

    /// <summary>
    /// A drawing of the picture, in its own pixels under the canvas's matrix, over its square and <paramref name="margin"/> beyond,
    /// faded to <paramref name="alpha"/>, with the shader that Skia draws it with where the sampler cannot; null for a picture whose
    /// pixels are not in memory in a form that the sampler reads.
    /// </summary>
    public static TurnedPicture? For(SKImage image, byte alpha, SKShader shader, float margin)
    {
        if (!IsOn || Sources.GetValue(image, static image => image.PeekPixels()) is not { } pixels || pixels.AlphaType != SKAlphaType.Premul
            || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || pixels.Width < 2 || pixels.Height < 2)
            return null;

        if (used == Pool.Count)
            Pool.Add(new TurnedPicture());
        var one = Pool[used++];
        (one.source, one.opacity, one.clippedTo) = (pixels, alpha, region);
        one.square = new SKRect(-margin, -margin, image.Width + margin, image.Height + margin);
        one.skias.Color = SKColors.White.WithAlpha(alpha);
        one.skias.Shader = shader;
        return one;
    }

    /// <summary>
    /// Draws the picture on the canvas, under its matrix: at once where it paints on a picture in memory, or recorded to be called
    /// back as each band that it crosses is played back.
    /// </summary>
    public void DrawOn(SKCanvas canvas)
    {
        if (canvas.Handle == Recording)
        {
            canvas.DrawDrawable(this, 0, 0);
            IsRecorded = IsTurnedInBands = true;
        }
        else
            OnDraw(canvas);
    }

    /// <summary>The square that it paints, under the canvas's matrix: a recording files the drawing where that lies.</summary>
    protected override SKRect OnGetBounds() => square;

    protected override void OnDraw(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        var box = matrix.MapRect(square);
        var area = SKRectI.Intersect(
            new SKRectI((int)MathF.Floor(box.Left), (int)MathF.Floor(box.Top), (int)MathF.Ceiling(box.Right), (int)MathF.Ceiling(box.Bottom)), clip);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        bool byRects = canvas.IsClipRect || clippedTo.Count > 0;
        if (!byRects || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || !matrix.TryInvert(out var toPicture)
            || TargetOf(canvas) is not { } target || !SKRectI.Create(target.Width, target.Height).Contains(area))
        {
            canvas.DrawRect(square, skias);
            return;
        }

        if (canvas.IsClipRect)
        {
            Blend(target, area, toPicture);
            return;
        }

        // Clipped to a region and to rectangles within it: each of its rectangles cut by their bounds is what the clip holds. They
        // lie in rows from the top, so those above the area are passed over.
        int end = clippedTo.First + clippedTo.Count, at = clippedTo.First;
        for (int step = (int)BitOperations.RoundUpToPowerOf2((uint)clippedTo.Count); step > 0; step /= 2)
        {
            if (at + step <= end && regions[at + step - 1].Bottom <= area.Top)
                at += step;
        }

        for (; at < end && regions[at].Top < area.Bottom; at++)
        {
            var part = SKRectI.Intersect(area, regions[at]);
            if (!part.IsEmpty)
                Blend(target, part, toPicture);
        }
    }

    internal static Target? TargetOf(SKCanvas canvas)
    {
        if (Targets.TryGetValue(canvas.Handle, out var known))
            return known;

        // A whole frame is painted on a surface of its own, which the canvas only lends.
        using var pixels = canvas.Surface?.PeekPixels();
        return pixels is null ? null : new Target(pixels.GetPixels(), pixels.RowBytes, pixels.Width, pixels.Height, pixels.ColorType);
    }

    private void Blend(Target target, SKRectI area, SKMatrix toPicture)
    {
        if (target.Order is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return;

        Blend(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), source.Width, source.Height, source.RowBytes / sizeof(uint),
            target.Pixels, target.RowBytes, area, toPicture, opacity, source.ColorType != target.Order);
    }

    /// <summary>
    /// Blends the picture, smoothed at the middle of each window pixel of <paramref name="area"/> mapped by
    /// <paramref name="toPicture"/> and faded to <paramref name="alpha"/>, over the window's pixels from <paramref name="window"/>,
    /// rows <paramref name="rowBytes"/> apart. Beyond its edges the picture is held at its edge pixels, which must be clear.
    /// </summary>
    /// <remarks>
    /// Compiled optimised at its first call, as the round pictures' sampler is: the code made ahead of time has no wide vectors, so
    /// it would start unoptimised and be compiled again in the middle of its loop, on the frame's thread: 4 to 9 ms of one frame of the
    /// first popup that fades in over a board.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Blend(ReadOnlySpan<uint> picture, int width, int height, int stride, nint window, int rowBytes, SKRectI area,
        SKMatrix toPicture, uint alpha, bool swapRedBlue)
    {
        uint fade = alpha * 0x0101_0101u;
        bool fades = alpha != byte.MaxValue;
        var fades16 = Avx2.IsSupported ? Avx2.UnpackLow(Vector256.Create(fade).AsByte(), Vector256<byte>.Zero).AsUInt16() : default;
        const float Fixed = 65536;
        int stepX = (int)MathF.Round(toPicture.ScaleX * Fixed), stepY = (int)MathF.Round(toPicture.SkewY * Fixed);
        ref byte pixels = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(picture));
        for (int y = area.Top; y < area.Bottom; y++)
        {
            // Along a row the place in the picture is stepped from the window's left edge, so each pixel's depends on its own place.
            float py = y + 0.5f;
            float acrossU = (toPicture.SkewX * py) + toPicture.TransX - 0.5f, acrossV = (toPicture.ScaleY * py) + toPicture.TransY - 0.5f;
            var (from, to) = ((float)area.Left, (float)(area.Right - 1));
            Within(toPicture.ScaleX, acrossU, width, ref from, ref to);
            Within(toPicture.SkewY, acrossV, height, ref from, ref to);
            int first = Math.Max(area.Left, (int)MathF.Floor(from) - 1), last = Math.Min(area.Right - 1, (int)MathF.Ceiling(to) + 1);
            if (first > last)
                continue;

            long rowU = (long)MathF.Round(((toPicture.ScaleX * 0.5f) + acrossU) * Fixed);
            long rowV = (long)MathF.Round(((toPicture.SkewY * 0.5f) + acrossV) * Fixed);
            int u = (int)(rowU + ((long)first * stepX)), v = (int)(rowV + ((long)first * stepY));
            ref uint into = ref Unsafe.AddByteOffset(ref Unsafe.NullRef<uint>(), window + ((nint)y * rowBytes));
            for (int x = first; x <= last;)
            {
                int endU = u + ((Lanes - 1) * stepX), endV = v + ((Lanes - 1) * stepY);
                if (Avx2.IsSupported && TurnedDisc.EightAtOnce && x + Lanes - 1 <= last && Math.Min(u, endU) >= 0 && Math.Max(u, endU) >> 16 < width - 1
                    && Math.Min(v, endV) >= 0 && Math.Max(v, endV) >> 16 < height - 1)
                {
                    var smoothed = TurnedDisc.EightSmoothed(ref pixels, stride, u, v, stepX, stepY);
                    if (fades)
                        smoothed = TurnedDisc.EightTinted(smoothed, fades16);
                    if (swapRedBlue)
                        smoothed = Avx2.Shuffle(smoothed.AsByte(), TurnedDisc.RedBlueSwapped).AsUInt32();
                    EightOver(smoothed, Vector256.LoadUnsafe(ref into, (nuint)x)).StoreUnsafe(ref into, (nuint)x);
                    (x, u, v) = (x + Lanes, u + (Lanes * stepX), v + (Lanes * stepY));
                    continue;
                }

                uint one = TurnedDisc.Smoothed(picture, width, height, stride, u, v);
                if (one != 0)
                {
                    if (fades)
                        one = TurnedDisc.Tinted(one, fade);
                    ref uint under = ref Unsafe.Add(ref into, x);
                    under = Over(swapRedBlue ? TurnedDisc.SwapRedBlue(one) : one, under);
                }

                (x, u, v) = (x + 1, u + stepX, v + stepY);
            }
        }
    }

    private const int Lanes = 8;

    /// <summary>
    /// Narrows [<paramref name="from"/>, <paramref name="to"/>] to the columns x at which <paramref name="start"/> +
    /// <paramref name="step"/> × (x + ½) lies within a pixel of the picture's <paramref name="size"/>, where smoothing reaches it.
    /// </summary>
    private static void Within(float step, float start, int size, ref float from, ref float to)
    {
        if (MathF.Abs(step) < 1e-6f)
        {
            float at = start + (step * (from + 0.5f));
            if (at <= -1 || at >= size)
                (from, to) = (1, 0);
            return;
        }

        float a = ((-1 - start) / step) - 0.5f, b = ((size - start) / step) - 0.5f;
        (from, to) = (Math.Max(from, Math.Min(a, b)), Math.Min(to, Math.Max(a, b)));
    }

    /// <summary>A premultiplied pixel over another: the one below keeps what the one above lets through, in 255ths.</summary>
    private static uint Over(uint above, uint below)
    {
        uint through = byte.MaxValue - (above >> 24);
        return above + (TurnedDisc.Times(below & 0xFF, through) | (TurnedDisc.Times((below >> 8) & 0xFF, through) << 8)
            | (TurnedDisc.Times((below >> 16) & 0xFF, through) << 16) | (TurnedDisc.Times(below >> 24, through) << 24));
    }

    /// <summary>Each of the first two pixels' alphas of a lane's four, in the sixteen bits of each of its channels.</summary>
    private static readonly Vector256<byte> LowAlphas = Vector256.Create(
        (byte)3, 0x80, 3, 0x80, 3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 7, 0x80, 7, 0x80,
        3, 0x80, 3, 0x80, 3, 0x80, 3, 0x80, 7, 0x80, 7, 0x80, 7, 0x80, 7, 0x80);

    /// <summary>The same for the last two.</summary>
    private static readonly Vector256<byte> HighAlphas = Vector256.Create(
        (byte)11, 0x80, 11, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80, 15, 0x80, 15, 0x80,
        11, 0x80, 11, 0x80, 11, 0x80, 11, 0x80, 15, 0x80, 15, 0x80, 15, 0x80, 15, 0x80);

    /// <summary>Eight pixels over eight, as <see cref="Over"/> lays one, each channel in sixteen bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> EightOver(Vector256<uint> above, Vector256<uint> below)
    {
        var through = Avx2.Xor(above.AsByte(), Vector256<byte>.AllBitsSet);
        var low = Times(Avx2.UnpackLow(below.AsByte(), Vector256<byte>.Zero).AsUInt16(), Avx2.Shuffle(through, LowAlphas).AsUInt16());
        var high = Times(Avx2.UnpackHigh(below.AsByte(), Vector256<byte>.Zero).AsUInt16(), Avx2.Shuffle(through, HighAlphas).AsUInt16());
        return Avx2.Add(Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()), above.AsByte()).AsUInt32();

        static Vector256<ushort> Times(Vector256<ushort> channels, Vector256<ushort> by)
        {
            var product = Avx2.Add(Avx2.MultiplyLow(channels, by), Vector256.Create((ushort)128));
            return Avx2.ShiftRightLogical(Avx2.Add(product, Avx2.ShiftRightLogical(product, 8)), 8);
        }
    }
}
