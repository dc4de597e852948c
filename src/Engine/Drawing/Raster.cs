using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>The pixels of a sprite at one scale. Those not drawn for a while are let go, and made again if they are needed.</summary>
internal sealed class Raster
{
    /// <summary>A raster up to this much finer than asked for is shrunk rather than made anew.</summary>
    private const float Reusable = 1.4f;
    private const int LongestSide = 4096;

    /// <summary>The pictures kept, in whole canvases' worth of pixels: enough for a screen, its popups and the way back.</summary>
    private const int CanvasesKept = 12;

    /// <summary>The budget until the first window says its size, and the least that any window gets.</summary>
    private const long SmallestBudgetBytes = 8 << 20;

    /// <summary>
    /// The most that any window gets: about six canvases of a window as tall as a large monitor, over twice the small window's, and
    /// more in pictures, which are kept cut to what they paint. What a frame shows is never let go, so a larger window only makes
    /// again sooner the pictures of screens left behind; much below this, a popup over a board in such a window would make again in
    /// its first frame what the board had shown.
    /// </summary>
    private const long LargestBudgetBytes = 56 << 20;

    /// <summary>
    /// A raster this small, such as a clock's digits, is made sooner than other threads could be woken for it, when the frame is to
    /// wait for it.
    /// </summary>
    private const int QuickPixels = 64 * 64;

    // Kept, since a recorder reuses its canvas, where a new one costs a kilobyte of wrappers for every picture.
    private static readonly SKPictureRecorder Recorder = new();

    private static readonly List<Raster> All = [];
    private static long budgetBytes = 24 << 20;
    private static readonly List<Raster> Missed = [];
    // Made on any thread, a raster's pixels then take the room of its cut.
    private static long bytes;
    private static int drawing;

    /// <summary>
    /// Transparent pixels kept around what a picture paints when it is cut to it: more than smoothing, or a shrunk copy's averaging,
    /// reaches, so that the cut draws exactly as the whole would. Cuts begin on a multiple of it, where a shrunk copy's cells begin.
    /// </summary>
    private const int CutMargin = 4;

    /// <summary>A picture is cut to what it paints only when that spares at least this share of its pixels.</summary>
    private const float WorthCutting = 0.125f;

    /// <summary>
    /// The order of a pixel's bytes in the rasters made from now on: the window's, so that drawing one there neither copies nor
    /// resamples through a swap of every pixel's bytes.
    /// </summary>
    internal static SKColorType PixelOrder { get; set; } = SKColorType.Rgba8888;

    private readonly Sprite sprite;
    private readonly float scale;
    private readonly SKImageInfo info;
    private readonly bool cuts;
    private readonly TaskCompletionSource<SKImage> image = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Ends once its pixels are made.</summary>
    internal Task Made => image.Task;
    private SKPicture? recording;
    private SKRectI opaque;
    private SKRectI bounds;

    /// <summary>The room that the pixels take: the whole raster's until they are made, then the cut's.</summary>
    private long heldBytes;
    private SKBitmap? pixels;
    private int isClaimed;
    private int lastDrawing;

    /// <summary>Made ahead of the drawing that is to copy it at its size (<see cref="MakeAhead"/>), and not yet taken there.</summary>
    private bool isAhead;

    /// <summary>
    /// The drawing from which it serves a scale asked for (<see cref="Request"/>), as well as its own size. One taken up at its size
    /// midway through a drawing serves the others from the next: a walk of the drawing that came before would have noted a picture
    /// shown from another raster, and the walks that paint would show it from this one, a frame before what the first walk noted.
    /// </summary>
    private int servesFrom;

    private Raster(Sprite sprite, float scale, bool isAwaited, bool cuts, Vector2? exactSize = null, bool isAhead = false)
    {
        (this.sprite, this.scale, this.cuts, this.isAhead) = (sprite, scale, cuts, isAhead);
        var size = Fitted(exactSize ?? Vector2.Round(sprite.Size * scale));
        info = new SKImageInfo((int)size.X, (int)size.Y, PixelOrder, SKAlphaType.Premul);
        Interlocked.Add(ref bytes, heldBytes = info.BytesSize);
        sprite.Rasters.Add(this);
        All.Add(this);

        // The sprite's own code runs here and now, on the frame's thread, unless it says that it may run on any: only the playing
        // back of what it drew is safe on another.
        if (!sprite.PaintsAnywhere)
        {
            var canvas = Recorder.BeginRecording(info.Rect);
            Paint(canvas);
            recording = Recorder.EndRecording();
        }

        // The system's allocator keeps a pool for each thread. Taking the pixels on this one lets any raster reuse another's room.
        pixels = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
        if (isAwaited && size.X * size.Y <= QuickPixels)
            Make();
        else
            ThreadPool.UnsafeQueueUserWorkItem(static raster => raster.Make(), this, preferLocal: false);
    }


    /// <summary>Off, every picture keeps its whole raster: what a cut one must draw as.</summary>
    internal static bool CutsPictures { get; set; } = true;

    /// <summary>Null while the pixels are still being made: see <see cref="AwaitMissed"/>, which waits for them unless told not to.</summary>
    public static SKImage? Of(Sprite sprite, float scale, bool wait = true) =>
        Of(sprite, scale, wait, out var shown, cut: false) ? shown.Image : null;

    /// <summary>
    /// The picture of a sprite at a scale, and where it lies in the raster of that scale, or false while it is still being made.
    /// </summary>
    /// <param name="cut">
    /// Lets the picture be cut to the pixels that it paints, as a sprite drawn whole may be; a sliced one needs its whole raster.
    /// </param>
    public static bool Of(Sprite sprite, float scale, bool wait, out Shown shown, bool cut = true) =>
        Ready(Request(sprite, scale, wait, cut), wait, out shown);

    /// <summary>How many pictures the frame's drawing waits for so far.</summary>
    public static int MissedCount => Missed.Count;

    /// <summary>How many drawings of the screen have ended: a clock for what has stayed the same over a while.</summary>
    public static int Drawing => drawing;

    /// <summary>
    /// A raster that is copied where a picture is shown at this size in pixels: one within a pixel of it, or a new one of that size.
    /// A picture that stays at one size for a while gets one, and is no longer resampled at every frame.
    /// </summary>
    public static bool OfSize(Sprite sprite, SKSize size, bool wait, out Shown shown)
    {
        var wanted = Fitted(new Vector2(size.Width, size.Height));
        var pixels = Vector2.Round(wanted);
        var found = OfSize(sprite, wanted);
        var match = found ?? new Raster(sprite, pixels.X / sprite.Size.X, wait, CutsPictures, pixels);
        if (found is null || match.isAhead)
            match.servesFrom = drawing + 1;
        (match.lastDrawing, match.isAhead) = (drawing, false);
        return Ready(match, wait, out shown);
    }

    /// <summary>
    /// Starts making, on the painting threads, the raster that <see cref="OfSize"/> is soon to be asked for: the pictures of a screen
    /// that came in together hold their sizes together, and the drawing in which they all got theirs made the small ones itself, one
    /// after another. Until it is asked for there, it serves no other size, so that what each drawing shows is as it was.
    /// </summary>
    public static void MakeAhead(Sprite sprite, SKSize size)
    {
        var wanted = Fitted(new Vector2(size.Width, size.Height));
        var pixels = Vector2.Round(wanted);
        var match = OfSize(sprite, wanted) ?? new Raster(sprite, pixels.X / sprite.Size.X, isAwaited: false, CutsPictures, pixels, isAhead: true);
        match.lastDrawing = drawing;
    }

    /// <summary>The sprite's raster within a pixel of this size, if it has one.</summary>
    private static Raster? OfSize(Sprite sprite, Vector2 wanted)
    {
        // A picture shown beyond the longest side finds the raster that was made for it, at that side.
        Raster? match = null;
        foreach (var raster in sprite.Rasters)
        {
            if (MathF.Abs(raster.info.Width - wanted.X) < 1 && MathF.Abs(raster.info.Height - wanted.Y) < 1)
                match = raster;
        }

        return match;
    }

    /// <summary>Finds the raster that suits a scale, or starts making it.</summary>
    /// <param name="cut">Whether a raster cut to what it paints will do.</param>
    public static Raster Request(Sprite sprite, float scale, bool isAwaited = false, bool cut = true)
    {
        // A scale that no raster could match would make a new one at every ask, and a drawing that waits for it would never end.
        if (!(scale > 0 && float.IsFinite(scale)))
            scale = 1;

        Raster? match = null;
        foreach (var raster in sprite.Rasters)
        {
            if (raster.scale >= scale * 0.95f && raster.scale <= scale * Reusable && (cut || !raster.cuts) && !raster.isAhead
                && raster.servesFrom <= drawing)
                match = raster;
        }

        match ??= new Raster(sprite, scale, isAwaited, cut && CutsPictures);
        match.lastDrawing = drawing;
        return match;
    }

    /// <summary>
    /// The size that a raster asked for at a size is made at: each side from one pixel to the longest side, and one where it is not a
    /// number. A raster is sought at this size too, since one sought at a size that it cannot have would be made anew at every ask.
    /// </summary>
    private static Vector2 Fitted(Vector2 size) =>
        Vector2.Clamp(new Vector2(float.IsNaN(size.X) ? 1 : size.X, float.IsNaN(size.Y) ? 1 : size.Y), Vector2.One, new Vector2(LongestSide));

    private static bool Ready(Raster raster, bool wait, out Shown shown)
    {
        if (raster.image.Task.IsCompleted)
        {
            shown = new Shown(raster.image.Task.Result, raster.info.Size, raster.bounds, raster.opaque);
            return true;
        }

        if (wait)
            Missed.Add(raster);
        shown = default;
        return false;
    }

    /// <summary>Waits for the pictures that a drawing had to leave out. False if there were none.</summary>
    public static bool AwaitMissed()
    {
        if (Missed.Count == 0)
            return false;

        // Rather than only wait, this thread makes what no other has begun, from the far end of the queue, where they start.
        for (int i = Missed.Count - 1; i >= 0; i--)
            Missed[i].Make();
        foreach (var raster in Missed)
            raster.image.Task.Wait();
        Missed.Clear();
        return true;
    }

    /// <summary>Waits for none of the pictures that a drawing left out from this one on: they are still made, for a later drawing.</summary>
    public static void LetMissedGo(int from) => Missed.RemoveRange(from, Missed.Count - from);

    public static void Release(Sprite sprite)
    {
        while (sprite.Rasters.Count > 0)
            sprite.Rasters[^1].Release();
    }

    /// <summary>
    /// Sizes the budget to the canvas that the window shows: pictures are made at the size they are shown, so a small window needs
    /// little room, and a large one does not let go of what it shows in every frame.
    /// </summary>
    public static void FitCanvas(Vector2 canvasPixels) =>
        budgetBytes = Math.Clamp((long)(canvasPixels.X * canvasPixels.Y) * 4 * CanvasesKept, SmallestBudgetBytes, LargestBudgetBytes);

    /// <summary>Ends a drawing of the screen, letting go of the longest unused rasters while there are too many.</summary>
    public static void Trim()
    {
        while (bytes > budgetBytes && Stalest() is { } stalest)
            stalest.Release();
        TintedDisc.Trim();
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

    /// <summary>Paints the sprite at the raster's size.</summary>
    private void Paint(SKCanvas canvas)
    {
        canvas.Scale(info.Width / sprite.Size.X, info.Height / sprite.Size.Y);
        Guard.Run(sprite.Paint, canvas);
    }

    /// <summary>Plays the recording back into the pixels, or paints them, on whichever thread comes to it first.</summary>
    private void Make()
    {
        if (Interlocked.Exchange(ref isClaimed, 1) != 0)
            return;

        try
        {
            var made = PlayBack(pixels!, cuts, out opaque, out bounds);
            long cutBytes = (long)bounds.Width * bounds.Height * info.BytesPerPixel;
            Interlocked.Add(ref bytes, cutBytes - Interlocked.Exchange(ref heldBytes, cutBytes));
            image.SetResult(made);
        }
        catch (Exception error)
        {
            image.SetException(error);
        }

        (recording, pixels) = (null, null);
    }

    // The image takes over the pixels, which no one draws into again.
    private SKImage PlayBack(SKBitmap pixels, bool cuts, out SKRectI opaque, out SKRectI bounds)
    {
        var whole = new SKRectI(0, 0, pixels.Width, pixels.Height);
        using (var canvas = new SKCanvas(pixels))
        {
            if (recording is null)
                Paint(canvas);
            else
                recording.Playback(canvas);
        }

        recording?.Dispose();

        opaque = OpaqueMiddle(pixels);
        bounds = cuts ? Painted(pixels) : whole;
        if ((long)bounds.Width * bounds.Height > (1 - WorthCutting) * pixels.Width * pixels.Height)
            bounds = whole;
        else
            using (pixels)
                return Cut(pixels, bounds);

        pixels.SetImmutable();
        if (opaque != whole)
        {
            using (pixels)
                return SKImage.FromBitmap(pixels);
        }

        // A picture opaque all over, as a backdrop is, says so: Skia then copies it where it is shown at its own pixels, instead of
        // blending every pixel with what lies under it, and a frame that shows the whole backdrop costs a copy of it.
        using var own = pixels.PeekPixels();
        using var asOpaque = own.WithAlphaType(SKAlphaType.Opaque);
        return SKImage.FromPixels(asOpaque, static (_, held) => ((SKBitmap)held!).Dispose(), pixels)
            ?? throw new InvalidOperationException("Skia could not show an opaque picture's pixels.");
    }

    /// <summary>
    /// The pixels that a picture paints, with a margin of transparent ones and its corner on a multiple of the margin; a single pixel
    /// for a picture that paints none.
    /// </summary>
    private static SKRectI Painted(SKBitmap pixels)
    {
        int width = pixels.Width, height = pixels.Height;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int top = 0, bottom = height;
        while (top < height && IsClear(all.Slice(top * width, width)))
            top++;
        if (top == height)
            return new SKRectI(0, 0, 1, 1);
        while (IsClear(all.Slice((bottom - 1) * width, width)))
            bottom--;

        int left = width, right = 0;
        for (int y = top; y < bottom; y++)
        {
            var row = all.Slice(y * width, width);
            int first = row.IndexOfAnyExcept(0u);
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1);
        }

        return new SKRectI(
            Math.Max(0, (left - CutMargin) / CutMargin * CutMargin), Math.Max(0, (top - CutMargin) / CutMargin * CutMargin),
            Math.Min(width, right + CutMargin), Math.Min(height, bottom + CutMargin));
    }

    private static bool IsClear(ReadOnlySpan<uint> row) => !row.ContainsAnyExcept(0u);

    /// <summary>A picture of these pixels of another, which is let go.</summary>
    private static SKImage Cut(SKBitmap pixels, SKRectI bounds)
    {
        var cut = new SKBitmap(new SKImageInfo(bounds.Width, bounds.Height, pixels.ColorType, pixels.AlphaType));
        var from = pixels.GetPixelSpan();
        var to = cut.GetPixelSpan();
        int rowBytes = bounds.Width * pixels.BytesPerPixel;
        for (int y = 0; y < bounds.Height; y++)
            from.Slice(((bounds.Top + y) * pixels.RowBytes) + (bounds.Left * pixels.BytesPerPixel), rowBytes).CopyTo(to.Slice(y * cut.RowBytes, rowBytes));
        cut.SetImmutable();
        return SKImage.FromBitmap(cut);
    }

    /// <summary>
    /// A large rectangle of opaque pixels about the middle, or an empty one: what the picture hides of what lies under it. Of the two
    /// that run from the middle's opaque row to its ends and from its column to theirs, widened as far as they stay opaque, the larger:
    /// the one fits a wide plate with round corners, the other a tall one, or the stretched middle of a sliced plate.
    /// </summary>
    private static SKRectI OpaqueMiddle(SKBitmap pixels)
    {
        int width = pixels.Width, height = pixels.Height, x = width / 2, y = height / 2;
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        if (!IsOpaque(all, width, x, y))
            return SKRectI.Empty;

        var (left, right, top, bottom) = (x, x + 1, y, y + 1);
        while (left > 0 && IsOpaque(all, width, left - 1, y))
            left--;
        while (right < width && IsOpaque(all, width, right, y))
            right++;
        while (top > 0 && IsOpaque(all, width, x, top - 1))
            top--;
        while (bottom < height && IsOpaque(all, width, x, bottom))
            bottom++;

        var wide = new SKRectI(left, y, right, y + 1);
        while (wide.Top > 0 && AreOpaque(all, width, new SKRectI(left, wide.Top - 1, right, wide.Top)))
            wide.Top--;
        while (wide.Bottom < height && AreOpaque(all, width, new SKRectI(left, wide.Bottom, right, wide.Bottom + 1)))
            wide.Bottom++;

        // Widening the tall one column by column stops, on each side, at the nearest pixel of its rows that is not opaque: found
        // here along each row, which reads the pixels in order and is many times quicker over a large backdrop.
        var tall = new SKRectI(0, top, width, bottom);
        for (int row = top; row < bottom; row++)
        {
            var along = all.Slice(row * width, width);
            tall.Left = Math.Max(tall.Left, along[..x].LastIndexOfAnyInRange(0u, NotOpaque) + 1);
            int after = along[(x + 1)..].IndexOfAnyInRange(0u, NotOpaque);
            if (after >= 0)
                tall.Right = Math.Min(tall.Right, x + 1 + after);
        }

        return (long)wide.Width * wide.Height >= (long)tall.Width * tall.Height ? wide : tall;
    }

    /// <summary>The largest pixel, in the raster's byte order, whose alpha is not whole.</summary>
    private const uint NotOpaque = 0xFEFFFFFF;

    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int width, int x, int y) => pixels[y * width + x] >= 0xFF000000;

    private static bool AreOpaque(ReadOnlySpan<uint> pixels, int width, SKRectI area)
    {
        for (int y = area.Top; y < area.Bottom; y++)
        {
            if (pixels.Slice(y * width + area.Left, area.Width).ContainsAnyInRange(0u, NotOpaque))
                return false;
        }

        return true;
    }

    private void Release()
    {
        Interlocked.Add(ref bytes, -Interlocked.Exchange(ref heldBytes, 0));
        sprite.Rasters.Remove(this);
        All.Remove(this);
        image.Task.Result.Dispose();
    }
}

/// <summary>
/// A raster's picture, which may be cut to the pixels that it paints, and where those lie in the whole raster, of which the sprite's
/// area is drawn: <paramref name="Opaque"/> is a rectangle of pixels there that are all opaque, empty if it has none.
/// </summary>
internal readonly record struct Shown(SKImage Image, SKSizeI Whole, SKRectI Bounds, SKRectI Opaque);
