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
    /// Below this many changed pixels, a twelfth of a small window, a frame is painted on the spot: a screw turning or a clock's
    /// second is painted as soon on one thread as on several, and the recording would cost the frame an allocation. Bars falling
    /// across the board, a hundred thousand pixels of turned pictures over one another, are painted sooner in bands.
    /// </summary>
    private const long BandedPixels = 40 * 1024;

    /// <summary>A band thinner than this costs more in playing the recording through again than its pixels take.</summary>
    private const int LeastBandRows = 16;

    /// <summary>
    /// A recorded frame of up to this many changed pixels, a quarter of a small window, and this few operations (a drawing is two or
    /// three, with its matrix and its clip), none of them sampled in the bands, is played back whole on the thread that asks: a step
    /// of the lucky wheel's slow turn, its face already sampled into a sheet, is a copy of the picture below and a few pictures put
    /// down unscaled (38 operations), and waking the other threads to play it through again band by band cost far more than those
    /// pixels take. So is one of as many changed pixels whose only drawings sampled in the bands are round pictures' sheets, however
    /// many operations it holds: a step of the shop's six packs' rays, whose sheets are then sampled whole as it is played. A frame
    /// of the busiest board turns its bars in the bands.
    /// </summary>
    private const long OneBandPixels = 128 * 1024;

    private const int OneBandOperations = 64;

    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly SKCanvas[] bands;
    private readonly SKPictureRecorder recorder = new();
    private readonly Action<int, int> paintBand;

    /// <summary>
    /// A recorded frame of up to this many changed pixels, a quarter of the picture, whose only drawings sampled in the bands are the
    /// sheets of round pictures turned untinted, as the lucky wheel's face, is played back whole on the thread that asks as well: a step
    /// of the wheel's slow turn in a window filling a 3840 × 2160 monitor is 340 k pixels, its face's sheet most of them. Sampled in
    /// bands, each of the threads woken found its part of the face's picture gone from its caches, and the face cost half as much again
    /// in all as on the one thread, which reads it ahead. The shop's tinted rays keep their bands. In a small window the quarter is no
    /// more than <see cref="OneBandPixels"/>.
    /// </summary>
    private readonly long oneThreadSheetPixels;

    private SKPicture? recording;
    private SKDrawable? calling;
    private int bandTop;
    private int bandRows;
    private long changedPixels;
    private bool isRecording;

    /// <summary>A picture of a whole window of this size, or of the part of it at <paramref name="area"/>.</summary>
    /// <param name="type">The order of a pixel's bytes: the display's, where the picture is painted in memory that it reads.</param>
    /// <param name="pixels">Memory of the area's size, rows <paramref name="rowBytes"/> apart, that outlives the picture; else its own.</param>
    public KeptFrame(int width, int height, SKRectI? area = null, SKColorType type = SKColorType.Rgba8888, nint pixels = 0, int rowBytes = 0)
    {
        Area = area ?? new SKRectI(0, 0, width, height);
        Window = new SKSizeI(width, height);
        (width, height) = (Area.Width, Area.Height);
        var info = new SKImageInfo(width, height, type, SKAlphaType.Premul);
        if (pixels == 0)
            bitmap = new SKBitmap(info);
        else if (!(bitmap = new SKBitmap()).InstallPixels(info, pixels, rowBytes))
            throw new InvalidOperationException($"A picture of {width} × {height} pixels cannot be painted in the memory given.");
        if (bitmap.GetPixels() == 0)
            throw new InvalidOperationException($"There is no memory for a picture of {width} × {height} pixels.");

        oneThreadSheetPixels = Math.Max(OneBandPixels, (long)width * height / 4);
        canvas = new SKCanvas(bitmap);
        TurnedPicture.PaintsOn(canvas, bitmap);
        Bands.Prepare();
        bands = new SKCanvas[Bands.Count];
        for (int i = 0; i < bands.Length; i++)
            TurnedPicture.PaintsOn(bands[i] = new SKCanvas(bitmap), bitmap);
        paintBand = PaintBand;
    }

    /// <summary>The picture of the part of a window of this size that the canvas covers, the rest being the backdrop's colour.</summary>
    public static KeptFrame OfCanvasIn(int width, int height, SKColorType type = SKColorType.Rgba8888) => new(width, height, CanvasArea(width, height), type);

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

    public SKColorType ColorType => bitmap.ColorType;

    public ReadOnlySpan<byte> PixelBytes => bitmap.GetPixelSpan();

    /// <summary>
    /// An image that shows the picture's own pixels, not a copy of them, as they are whenever it is drawn: it is meant to be put down
    /// at its own size, unscaled, which reads the pixels straight, so it may be kept while the picture is painted again. Scaled or
    /// smoothed, Skia could draw it from a shrunk copy that it keeps, and then show pixels that are gone.
    /// </summary>
    internal SKImage ShowPixels() => SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>
    /// The canvas to paint a frame's changes on: the picture itself, or a recording of what is to be painted on it when the changes
    /// cover so many pixels that <see cref="EndPaint"/> is better done on several threads.
    /// </summary>
    internal SKCanvas BeginPaint(long changedPixels)
    {
        isRecording = changedPixels >= BandedPixels && bands.Length > 1;
        this.changedPixels = changedPixels;
        if (!isRecording)
            return canvas;

        // Filed by place, so that a band plays back only what crosses it: else every band sets up every drawing of the frame and calls
        // back every turned picture, each call taking a lock that all the painting threads share, though most cross one band or two.
        var recorded = recorder.BeginRecording(SKRect.Create(Width, Height), useRTree: true);
        (TurnedPicture.Recording, TurnedPicture.IsRecorded) = (recorded.Handle, false);
        (TurnedPicture.IsTurnedInBands, TurnedPicture.IsSheetTinted) = (false, false);
        return recorded;
    }

    /// <summary>
    /// Plays back a frame that <see cref="BeginPaint"/> had recorded, in bands across the rows that the areas span. There are several
    /// bands to a thread, taken in turn by whichever thread is free, so a thread that the system is slow to wake holds up the frame
    /// by one thin band at most, or not at all.
    /// </summary>
    internal void EndPaint(IReadOnlyList<SKRectI> areas)
    {
        if (!isRecording)
            return;

        (isRecording, TurnedPicture.Recording) = (false, 0);
        int top = Height, bottom = 0;
        for (int i = 0; i < areas.Count; i++)
            (top, bottom) = (Math.Min(top, areas[i].Top), Math.Max(bottom, areas[i].Bottom));

        // A frame that holds turned pictures for the game's own sampler is played back as a drawing, which calls them back band by
        // band; as a picture, they would be drawn once as it ends.
        int count = Math.Clamp((bottom - top) / LeastBandRows, 1, Bands.Pieces);
        if (TurnedPicture.IsRecorded)
        {
            calling = recorder.EndRecordingAsDrawable();
            long alone = TurnedPicture.IsSheetTinted ? OneBandPixels : oneThreadSheetPixels;
            if (!TurnedPicture.IsTurnedInBands && changedPixels <= alone)
                count = 1;
        }
        else if ((recording = recorder.EndRecording()).ApproximateOperationCount <= OneBandOperations && changedPixels <= OneBandPixels)
            count = 1;

        (bandTop, bandRows) = (top, (bottom - top + count - 1) / count);
        if (bottom > top)
            Bands.Run(paintBand, count);
        recording?.Dispose();
        calling?.Dispose();
        (recording, calling) = (null, null);
        (TurnedPicture.IsRecorded, TurnedPicture.IsTurnedInBands, TurnedPicture.IsSheetTinted) = (false, false, false);
    }

    public void Dispose()
    {
        foreach (var band in bands)
        {
            TurnedPicture.Forget(band);
            band.Dispose();
        }

        TurnedPicture.Forget(canvas);
        canvas.Dispose();
        recorder.Dispose();
        bitmap.Dispose();
    }

    private void PaintBand(int band, int thread)
    {
        var on = bands[thread];
        int top = bandTop + (band * bandRows);
        on.Save();
        on.ClipRect(new SKRect(0, top, Width, Math.Min(top + bandRows, Height)));
        if (calling is not null)
            on.DrawDrawable(calling, 0, 0);
        else
            on.DrawPicture(recording);
        on.Restore();
    }
}

/// <summary>
/// Threads that paint bands of a picture at once, beside the thread that asks; they sleep until they are given a frame. Each takes the
/// next band that nobody has begun, until none is left.
/// </summary>
internal static class Bands
{
    private const int MostThreads = 8;

    /// <summary>Bands to a thread: enough that the work evens out whatever the rows hold and however late a thread wakes.</summary>
    private const int BandsEach = 3;

    /// <summary>A band's number and its thread's travel to the painting as one number, this many of its bits the thread's.</summary>
    private const int ThreadBits = 4;

    /// <summary>Stands for "no band to take" between frames, far above any band's number.</summary>
    private const int Idle = 1 << 30;

    /// <summary>How many threads paint, the one that asks among them. It comes before what it sizes.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount, 1, MostThreads);

    /// <summary>The most bands that a picture is cut into.</summary>
    public static int Pieces => Count * BandsEach;

    /// <summary>
    /// Wakes the threads. It blocks at once where a lighter semaphore would first spin: frames come milliseconds apart, so a thread's
    /// spin after its last band never meets the next frame, and only burns a core, the more so the quieter the machine. In a window
    /// filling a large monitor an idle screen's small changes are painted in bands, seven threads at sixty frames a second. The thread
    /// that asks still spins for the last band, which is usually moments away.
    /// </summary>
    private static readonly Semaphore Start = new(0, int.MaxValue);
    private static readonly ManualResetEventSlim Finished = new(false);
    private static readonly Lock Starting = new();
    private static Action<int, int>? work;
    private static int bands;
    private static int next = Idle;
    private static int done;
    private static bool isStarted;

    /// <summary>
    /// Starts the threads, once, so that the first large change to a picture does not wait for them, nor make the garbage of their
    /// making in a frame.
    /// </summary>
    public static void Prepare()
    {
        lock (Starting)
        {
            if (isStarted)
                return;

            isStarted = true;
            for (int i = 1; i < Count; i++)
                new Thread(Paint) { IsBackground = true, Name = $"Painter {i}" }.Start(i);
        }
    }

    /// <summary>Paints bands 0 to <paramref name="count"/> − 1, each given with the number of the thread that paints it.</summary>
    public static void Run(Action<int, int> paint, int count)
    {
        Prepare();
        (work, bands, done) = (paint, count, 0);
        Finished.Reset();
        Interlocked.Exchange(ref next, 0);
        if (count > 1)
            Start.Release(Math.Min(count, Count) - 1);
        Take(0);
        Finished.Wait();
        Interlocked.Exchange(ref next, Idle);
        work = null;
    }

    /// <summary>Paints bands until none is left to begin; whoever finishes the last one says so.</summary>
    private static void Take(int thread)
    {
        for (int band; (band = Interlocked.Increment(ref next) - 1) < bands;)
        {
            Guard.Run(static job => work!(job >> ThreadBits, job & ((1 << ThreadBits) - 1)), (band << ThreadBits) | thread);
            if (Interlocked.Increment(ref done) == bands)
                Finished.Set();
        }
    }

    private static void Paint(object? thread)
    {
        int index = (int)thread!;
        while (true)
        {
            Start.WaitOne();
            Take(index);
        }
    }
}
