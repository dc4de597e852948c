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
    /// The most that any window gets: about eight canvases of a window as tall as a large monitor, three times the small window's.
    /// What a frame shows is never let go, so a larger window only makes again sooner the pictures of screens left behind; below
    /// this, a popup over a board in such a window would make again in its first frame what the board had shown.
    /// </summary>
    private const long LargestBudgetBytes = 72 << 20;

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
    private static long bytes;
    private static int drawing;

    private readonly Sprite sprite;
    private readonly float scale;
    private readonly SKImageInfo info;
    private readonly TaskCompletionSource<SKImage> image = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private SKPicture? recording;
    private SKRectI opaque;
    private SKBitmap? pixels;
    private int isClaimed;
    private int lastDrawing;

    private Raster(Sprite sprite, float scale, bool isAwaited, Vector2? exactSize = null)
    {
        (this.sprite, this.scale) = (sprite, scale);
        var size = Vector2.Clamp(exactSize ?? Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LongestSide));
        info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        bytes += info.BytesSize;
        sprite.Rasters.Add(this);
        All.Add(this);

        // The sprite's own code runs here and now, on the frame's thread. Only the playing back of what it drew is safe on another.
        var canvas = Recorder.BeginRecording(info.Rect);
        canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        Guard.Run(sprite.Paint, canvas);
        recording = Recorder.EndRecording();

        // The system's allocator keeps a pool for each thread. Taking the pixels on this one lets any raster reuse another's room.
        pixels = new SKBitmap(info, SKBitmapAllocFlags.ZeroPixels);
        if (isAwaited && size.X * size.Y <= QuickPixels)
            Make();
        else
            ThreadPool.UnsafeQueueUserWorkItem(static raster => raster.Make(), this, preferLocal: false);
    }

    /// <summary>Null while the pixels are still being made: see <see cref="AwaitMissed"/>, which waits for them unless told not to.</summary>
    public static SKImage? Of(Sprite sprite, float scale, bool wait = true)
    {
        var raster = Request(sprite, scale, wait);
        if (raster.image.Task.IsCompleted)
            return raster.image.Task.Result;

        if (wait)
            Missed.Add(raster);
        return null;
    }

    /// <summary>As <see cref="Of(Sprite, float, bool)"/>, and a rectangle of its pixels that are all opaque, empty if it has none.</summary>
    public static SKImage? Of(Sprite sprite, float scale, bool wait, out SKRectI opaque)
    {
        var raster = Request(sprite, scale, wait);
        opaque = SKRectI.Empty;
        if (raster.image.Task.IsCompleted)
        {
            opaque = raster.opaque;
            return raster.image.Task.Result;
        }

        if (wait)
            Missed.Add(raster);
        return null;
    }

    /// <summary>How many pictures the frame's drawing waits for so far.</summary>
    public static int MissedCount => Missed.Count;

    /// <summary>How many drawings of the screen have ended: a clock for what has stayed the same over a while.</summary>
    public static int Drawing => drawing;

    /// <summary>
    /// A raster that is copied where a picture is shown at this size in pixels: one within a pixel of it, or a new one of that size.
    /// A picture that stays at one size for a while gets one, and is no longer resampled at every frame.
    /// </summary>
    public static SKImage? OfSize(Sprite sprite, SKSize shown, bool wait, out SKRectI opaque)
    {
        Raster? match = null;
        foreach (var raster in sprite.Rasters)
        {
            if (MathF.Abs(raster.info.Width - shown.Width) < 1 && MathF.Abs(raster.info.Height - shown.Height) < 1)
                match = raster;
        }

        var size = new Vector2(MathF.Round(shown.Width), MathF.Round(shown.Height));
        match ??= new Raster(sprite, size.X / sprite.Size.X, wait, size);
        match.lastDrawing = drawing;
        opaque = SKRectI.Empty;
        if (match.image.Task.IsCompleted)
        {
            opaque = match.opaque;
            return match.image.Task.Result;
        }

        if (wait)
            Missed.Add(match);
        return null;
    }

    /// <summary>Finds the raster that suits a scale, or starts making it.</summary>
    public static Raster Request(Sprite sprite, float scale, bool isAwaited = false)
    {
        Raster? match = null;
        foreach (var raster in sprite.Rasters)
        {
            if (raster.scale >= scale * 0.95f && raster.scale <= scale * Reusable)
                match = raster;
        }

        match ??= new Raster(sprite, scale, isAwaited);
        match.lastDrawing = drawing;
        return match;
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

    /// <summary>Plays the recording back into the pixels, on whichever thread comes to it first.</summary>
    private void Make()
    {
        if (Interlocked.Exchange(ref isClaimed, 1) != 0)
            return;

        try
        {
            var made = PlayBack(recording!, pixels!, out opaque);
            image.SetResult(made);
        }
        catch (Exception error)
        {
            image.SetException(error);
        }

        (recording, pixels) = (null, null);
    }

    // The image takes over the pixels, which no one draws into again.
    private static SKImage PlayBack(SKPicture recording, SKBitmap pixels, out SKRectI opaque)
    {
        using (recording)
        using (pixels)
        {
            using (var canvas = new SKCanvas(pixels))
                recording.Playback(canvas);
            opaque = OpaqueMiddle(pixels);
            pixels.SetImmutable();
            return SKImage.FromBitmap(pixels);
        }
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

        var tall = new SKRectI(x, top, x + 1, bottom);
        while (tall.Left > 0 && AreOpaque(all, width, new SKRectI(tall.Left - 1, top, tall.Left, bottom)))
            tall.Left--;
        while (tall.Right < width && AreOpaque(all, width, new SKRectI(tall.Right, top, tall.Right + 1, bottom)))
            tall.Right++;

        return (long)wide.Width * wide.Height >= (long)tall.Width * tall.Height ? wide : tall;
    }

    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int width, int x, int y) => pixels[y * width + x] >= 0xFF000000;

    private static bool AreOpaque(ReadOnlySpan<uint> pixels, int width, SKRectI area)
    {
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                if (!IsOpaque(pixels, width, x, y))
                    return false;
            }
        }

        return true;
    }

    private void Release()
    {
        bytes -= info.BytesSize;
        sprite.Rasters.Remove(this);
        All.Remove(this);
        image.Task.Result.Dispose();
    }
}
