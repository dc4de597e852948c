using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// The screen's picture in memory, top row first, kept between frames so that only what changes in it is painted again. A frame that
/// changes much of it is recorded and played back in bands, on several threads at once. It holds the part of the window that the
/// canvas covers: beside it a wide window shows only the backdrop's colour.
/// </summary>
public sealed class KeptFrame : IDisposable
{
    /// <summary>
    /// Below this many changed pixels, about a quarter of a small window, a frame is painted on the spot: a few bars swinging are
    /// painted as soon on one thread as on several, and the recording would cost the frame an allocation.
    /// </summary>
    private const long BandedPixels = 128 * 1024;

    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly SKCanvas[] bands;
    private readonly SKPictureRecorder recorder = new();
    private readonly Action<int, int> paintBand;
    private SKPicture? recording;
    private int bandTop;
    private int bandRows;
    private bool isRecording;

    /// <summary>A picture of a whole window of this size, or of the part of it at <paramref name="area"/>.</summary>
    public KeptFrame(int width, int height, SKRectI? area = null)
    {
        Area = area ?? new SKRectI(0, 0, width, height);
        Window = new SKSizeI(width, height);
        (width, height) = (Area.Width, Area.Height);
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (bitmap.GetPixels() == 0)
            throw new InvalidOperationException($"There is no memory for a picture of {width} × {height} pixels.");

        canvas = new SKCanvas(bitmap);
        Bands.Prepare();
        bands = new SKCanvas[Bands.Threads];
        for (int i = 0; i < bands.Length; i++)
            bands[i] = new SKCanvas(bitmap);
        paintBand = PaintBand;
    }

    /// <summary>The picture of the part of a window of this size that the canvas covers, the rest being the backdrop's colour.</summary>
    public static KeptFrame OfCanvasIn(int width, int height) => new(width, height, CanvasArea(width, height));

    /// <summary>
    /// The window pixels that the canvas touches, fitted into and centred on a window of this size: any pixel outside it shows only
    /// the backdrop's colour.
    /// </summary>
    public static SKRectI CanvasArea(int width, int height)
    {
        var window = new Vector2(width, height);
        var visible = Rect.Around(window / 2, Screen.Size * Screen.ScaleIn(window));
        var area = new SKRectI(
            (int)MathF.Floor(visible.Min.X), (int)MathF.Floor(visible.Min.Y), (int)MathF.Ceiling(visible.Max.X), (int)MathF.Ceiling(visible.Max.Y));
        return SKRectI.Intersect(area, new SKRectI(0, 0, width, height)) is { IsEmpty: false } inside ? inside : new SKRectI(0, 0, width, height);
    }

    /// <summary>Where the picture lies in the window, in window pixels from the top left.</summary>
    public SKRectI Area { get; }

    /// <summary>The size of the window that the picture is of.</summary>
    public SKSizeI Window { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <summary>The first pixel of the top row; rows follow one another <see cref="RowBytes"/> apart.</summary>
    public nint Pixels => bitmap.GetPixels();

    public int RowBytes => bitmap.RowBytes;

    public ReadOnlySpan<byte> PixelBytes => bitmap.GetPixelSpan();

    /// <summary>An image that shows the picture's own pixels, not a copy of them: it must be let go before the picture is painted again.</summary>
    internal SKImage ShowPixels() => SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>
    /// The canvas to paint a frame's changes on: the picture itself, or a recording of what is to be painted on it when the changes
    /// cover so many pixels that <see cref="EndPaint"/> is better done on several threads.
    /// </summary>
    internal SKCanvas BeginPaint(long changedPixels)
    {
        isRecording = changedPixels >= BandedPixels && bands.Length > 1;
        return isRecording ? recorder.BeginRecording(SKRect.Create(Width, Height)) : canvas;
    }

    /// <summary>Plays back a frame that <see cref="BeginPaint"/> had recorded, in bands across the rows that the areas span.</summary>
    internal void EndPaint(IReadOnlyList<SKRectI> areas)
    {
        if (!isRecording)
            return;

        isRecording = false;
        int top = Height, bottom = 0;
        for (int i = 0; i < areas.Count; i++)
            (top, bottom) = (Math.Min(top, areas[i].Top), Math.Max(bottom, areas[i].Bottom));

        using (recording = recorder.EndRecording())
        {
            (bandTop, bandRows) = (top, (bottom - top + Bands.Count - 1) / Bands.Count);
            if (bandRows > 0)
                Bands.Run(paintBand);
        }

        recording = null;
    }

    public void Dispose()
    {
        foreach (var band in bands)
            band.Dispose();
        canvas.Dispose();
        recorder.Dispose();
        bitmap.Dispose();
    }

    private void PaintBand(int band, int thread)
    {
        var on = bands[thread];
        int top = bandTop + (band * bandRows);
        if (top >= Height)
            return;

        on.Save();
        on.ClipRect(new SKRect(0, top, Width, Math.Min(top + bandRows, Height)));
        on.DrawPicture(recording);
        on.Restore();
    }
}

/// <summary>
/// Threads that paint bands of a picture at once, beside the thread that asks; they sleep until they are given a frame. The bands are
/// handed out one at a time to whichever thread is free, three to a thread, so that a thread that a busy system holds back leaves
/// the rest of its share to the others instead of holding up the frame.
/// </summary>
internal static class Bands
{
    private const int MostThreads = 8;
    private const int BandsAThread = 3;

    /// <summary>How many threads paint a picture: the thread that asks is the first. It comes before what it sizes.</summary>
    public static int Threads { get; } = Math.Clamp(Environment.ProcessorCount, 1, MostThreads);

    /// <summary>How many bands a picture is painted in.</summary>
    public static int Count { get; } = Threads * BandsAThread;

    private static readonly SemaphoreSlim[] Starts = new SemaphoreSlim[Threads - 1];
    private static Job? current;
    private static bool isStarted;

    /// <summary>
    /// Starts the threads, once, so that the first large change to a picture does not wait for them, nor make the garbage of their
    /// making in a frame.
    /// </summary>
    public static void Prepare()
    {
        lock (Starts)
        {
            if (isStarted)
                return;

            isStarted = true;
            for (int i = 0; i < Starts.Length; i++)
            {
                Starts[i] = new SemaphoreSlim(0);
                new Thread(Paint) { IsBackground = true, Name = $"Painter {i + 1}" }.Start(i + 1);
            }
        }
    }

    /// <summary>Paints every band, each given its number and the number of the thread that paints it, and returns once all are done.</summary>
    public static void Run(Action<int, int> paint)
    {
        Prepare();
        var job = current = new Job(paint);
        foreach (var start in Starts)
            start.Release();
        job.Help(0);

        // What is left is being painted by the others; a thread that wakes late finds nothing to do.
        var spin = new SpinWait();
        while (!job.IsDone)
            spin.SpinOnce();
        current = null;
    }

    private static void Paint(object? thread)
    {
        int index = (int)thread!;
        while (true)
        {
            Starts[index - 1].Wait();
            Volatile.Read(ref current)?.Help(index);
        }
    }

    private sealed class Job(Action<int, int> paint)
    {
        private int taken = -1;
        private int finished;

        public bool IsDone => Volatile.Read(ref finished) == Count;

        public void Help(int thread)
        {
            int band;
            while ((band = Interlocked.Increment(ref taken)) < Count)
            {
                try
                {
                    paint(band, thread);
                }
                catch (Exception error)
                {
                    Log.Exception(error, "A band of the picture");
                }
                finally
                {
                    Interlocked.Increment(ref finished);
                }
            }
        }
    }
}
