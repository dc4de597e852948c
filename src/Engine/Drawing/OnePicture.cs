using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// Draws what its node's children draw as one picture, made again only when one of them changes: a wheel of many parts that turns
/// whole is one image turned, not every part resampled at every step. The picture is made at the node's sharpness at rest, in its
/// own space, so the node may turn, move and fade without it being made again; the children are drawn together, then faded. It
/// covers the children's rectangles and its <see cref="Room"/> about them: what one draws beyond that is cut off at the picture's edge.
/// </summary>
public sealed class OnePicture : Graphic
{
    /// <summary>Pixels of room about the children, so that smoothing the picture's edge as it turns blends with nothing.</summary>
    internal const int Pad = 2;

    /// <summary>
    /// Pixels of the picture beyond the farthest painted one within which a smoothed sample may still take some of it: one, and one
    /// more for the rounding of where the window's pixels fall.
    /// </summary>
    private const float Smoothing = 2;

    /// <summary>Records the children's drawing of a picture being made; pictures are made one at a time, on the drawing thread.</summary>
    private static readonly SKPictureRecorder Recorder = new();

    /// <summary>Whether pictures are made on one thread, in one piece, and not in strips at once: what the strips must come to.</summary>
    internal static bool MakesWhole { get; set; }

    /// <summary>Pictures in the scene that were never made, whose children's own pictures the next frame starts making.</summary>
    internal static readonly List<OnePicture> Unmade = [];

    private SKNoDrawCanvas? survey;
    private SKImage? image;

    /// <summary>The picture made last, if any.</summary>
    internal SKImage? Picture => image;

    /// <summary>Whether it holds a picture yet.</summary>
    internal bool IsMade => image is not null;

    /// <summary>Follows what the children draw, from one frame to the next, in the picture's own pixels.</summary>
    internal Damage Changes { get; } = new();

    /// <summary>Where the picture lies in the node's space, y down.</summary>
    internal SKRect Area { get; private set; }

    /// <summary>The picture's pixels a unit of the node's space; zero before it is first made.</summary>
    internal float Scale { get; private set; }

    /// <summary>
    /// Units of the node's space about its children's rectangles that the picture holds too, for children that draw beyond their
    /// own, as a plate's shadow does.
    /// </summary>
    public float Room { get; init; }

    /// <summary>
    /// Says that the children stay as they are, but for what changes the scene's tree, their activity or their components, or the
    /// language: once the walk that notes what changed has found the picture up to date, it no longer follows them while the picture
    /// is shown at the same sharpness and nothing of that kind changed. A colour, a text or a place changed meanwhile is not seen.
    /// Followed in every frame, the lucky wheel's face, its wedges and prizes unchanged while it waits, cost the game's thread some
    /// 8 % of the wheel's idle seconds.
    /// </summary>
    public bool IsStill { get; set; }

    /// <summary>The scene's arrangement and the language when the walk last found a still picture up to date; no language until then.</summary>
    private (int Arrangement, string? Language) settled;

    /// <summary>Whether the walk may leave the children of a still picture shown at this sharpness as they were.</summary>
    internal bool IsSettledAt(float scale) =>
        IsStill && IsMade && scale == Scale && settled == (Node.Arrangement, Localization.Language);

    /// <summary>Notes whether the walk found the picture as its children draw it, with none of their pictures still to come.</summary>
    internal void Settle(bool isUpToDate) => settled = (Node.Arrangement, isUpToDate ? Localization.Language : null);

    /// <summary>How far from the node's middle, in its own units, its children's rectangles reach.</summary>
    internal float Reach { get; set; }

    /// <summary>The picture's size in pixels.</summary>
    internal SKSizeI Size { get; private set; }

    /// <summary>A canvas of the picture's size that paints nothing, on which the children note what they would draw.</summary>
    internal SKCanvas SurveyFor(SKRect area, float scale)
    {
        var size = new SKSizeI((int)MathF.Ceiling(area.Width * scale) + 2 * Pad, (int)MathF.Ceiling(area.Height * scale) + 2 * Pad);
        if (survey is null || size != Size)
        {
            survey?.Dispose();
            survey = new SKNoDrawCanvas(size.Width, size.Height);
        }

        (Area, Scale, Size) = (area, scale, size);
        return survey;
    }

    /// <summary>The matrix from the node's space, y up, to the picture's pixels.</summary>
    internal Matrix3x2 ToPicture => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Pad - Scale * Area.Left, Pad - Scale * Area.Top);

    /// <summary>
    /// How far from the node's middle, in its own units, the picture paints: the farthest corner of a pixel that is not clear. Zero
    /// before it is first made.
    /// </summary>
    internal float Painted { get; private set; }

    /// <summary>
    /// The canvas on which the children draw the picture anew: a recording, played back by <see cref="EndMaking"/> in bands of its
    /// rows on several threads at once, since the lucky wheel's face, made as its popup first shows, took a frame's whole time on one.
    /// </summary>
    internal SKCanvas BeginMaking() => Recorder.BeginRecording(SKRect.Create(Size.Width, Size.Height));

    /// <summary>Paints what the children drew since <see cref="BeginMaking"/>, and keeps it as the picture.</summary>
    internal void EndMaking()
    {
        var pixels = NewPixels();
        using (var recording = Recorder.EndRecording())
        {
            Making.Paint(pixels, recording);
        }

        Hold(pixels);
        pixels.Dispose();
    }

    /// <summary>
    /// The picture's pixels, in the window's byte order as the rasters are, so that drawing it there, turned or not, swaps no bytes.
    /// </summary>
    private SKBitmap NewPixels() =>
        new(new SKImageInfo(Size.Width, Size.Height, Raster.PixelOrder, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);

    private MadeLater? later;

    /// <summary>Whether a picture is being made on another thread, which <see cref="TakeMade"/> keeps once it is done.</summary>
    internal bool IsMaking => later is not null;

    /// <summary>Paints what the children drew since <see cref="BeginMaking"/> on another thread, and not in this frame.</summary>
    internal void EndMakingLater() => later = new MadeLater(Recorder.EndRecording(), NewPixels());

    /// <summary>
    /// Keeps the picture being made on another thread as the picture once it is done, or, told to wait, at once: painted here in
    /// bands if no thread has begun it. False, keeping nothing, while it is still being made.
    /// </summary>
    internal bool TakeMade(bool wait)
    {
        if (later is null)
            return true;
        if (!wait && !later.IsDone)
            return false;

        var pixels = later.Finish();
        later = null;
        Hold(pixels);
        pixels.Dispose();
        return true;
    }

    /// <summary>Takes the pixels of the picture as it is now, which it keeps as they are.</summary>
    internal void Hold(SKBitmap made)
    {
        Painted = FarthestPainted(made, Vector2.Transform(Vector2.Zero, ToPicture)) / Scale;
        made.SetImmutable();
        if (image is not null)
            Painter.Forget(image);
        image?.Dispose();
        image = SKImage.FromBitmap(made);
    }

    /// <summary>The distance from a point to the farthest corner of a pixel that is not wholly clear, in the picture's pixels.</summary>
    private static float FarthestPainted(SKBitmap pixels, Vector2 middle)
    {
        var colours = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        float farthest = 0;
        for (int y = 0; y < pixels.Height; y++)
        {
            var row = colours.Slice(y * pixels.Width, pixels.Width);
            int first = 0, last = row.Length - 1;
            while (first <= last && (row[first] & Alpha) == 0)
                first++;
            while (last > first && (row[last] & Alpha) == 0)
                last--;
            if (first > last)
                continue;

            // Along a row, the pixel farthest from the point is one of its ends.
            float down = Math.Abs(y + 0.5f - middle.Y) + 0.5f;
            float across = Math.Max(Math.Abs(first + 0.5f - middle.X), Math.Abs(last + 0.5f - middle.X)) + 0.5f;
            farthest = Math.Max(farthest, MathF.Sqrt(across * across + down * down));
        }

        return farthest;
    }

    /// <summary>The alpha of a pixel of the picture, whose last byte it is in either byte order.</summary>
    private static uint Alpha => BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;

    protected internal override void Draw(Painter painter)
    {
        if (image is null || Scale <= 0)
            return;

        float pad = Pad / Scale;
        painter.DrawPicture(image, new SKRect(Area.Left - pad, Area.Top - pad, Area.Left - pad + Size.Width / Scale, Area.Top - pad + Size.Height / Scale),
            Reach + pad, Painted + Smoothing / Scale);
    }

    protected override void OnEnable()
    {
        if (!IsMade && !Unmade.Contains(this))
            Unmade.Add(this);
    }

    protected override void OnDisable() => Unmade.Remove(this);

    protected override void OnDestroy()
    {
        Unmade.Remove(this);
        later?.Finish().Dispose();
        later = null;
        if (image is not null)
            Painter.Forget(image);
        image?.Dispose();
        survey?.Dispose();
        (image, survey) = (null, null);
    }
}

/// <summary>
/// A picture's recording played back in bands of its rows by a thread of the pool, beside the frames. The frame's thread, once it must
/// show the picture, plays the bands that are left itself, on the painting threads, and waits for any still being painted.
/// </summary>
internal sealed class MadeLater
{
    private readonly SKPicture recording;
    private readonly SKBitmap pixels;
    private readonly ManualResetEventSlim done = new(false);
    private readonly int count;
    private readonly int rows;
    private Action<int, int>? paintLeft;
    private Exception? failed;
    private int next = -1;
    private int finished;

    public MadeLater(SKPicture recording, SKBitmap pixels)
    {
        (this.recording, this.pixels) = (recording, pixels);
        count = Making.BandsOf(pixels.Height);
        rows = (pixels.Height + count - 1) / count;
        ThreadPool.UnsafeQueueUserWorkItem(static later => later.PaintLeft(0, 0), this, preferLocal: false);
    }

    public bool IsDone => done.IsSet;

    /// <summary>The pixels, once painted; only the frame's thread asks, since the painting threads are its own.</summary>
    public SKBitmap Finish()
    {
        if (!done.IsSet)
            Bands.Run(paintLeft ??= PaintLeft, Bands.Count);
        done.Wait();
        done.Dispose();
        recording.Dispose();
        if (failed is not null)
            throw new InvalidOperationException("A picture made beside the frames failed.", failed);
        return pixels;
    }

    /// <summary>Paints bands that nobody has begun, until none is left.</summary>
    private void PaintLeft(int piece, int thread)
    {
        SKCanvas? on = null;
        for (int band; (band = Interlocked.Increment(ref next)) < count;)
        {
            try
            {
                on ??= new SKCanvas(pixels);
                int top = band * rows;
                on.Save();
                on.ClipRect(new SKRect(0, top, pixels.Width, Math.Min(top + rows, pixels.Height)));
                on.DrawPicture(recording);
                on.Restore();
            }
            catch (Exception error)
            {
                failed = error;
            }

            if (Interlocked.Increment(ref finished) == count)
                done.Set();
        }

        on?.Dispose();
    }
}

/// <summary>Plays a recording back into a picture's pixels in bands of its rows, each on whichever painting thread is free.</summary>
file static class Making
{
    /// <summary>A band thinner than this costs more in playing the recording through again than its pixels take.</summary>
    private const int LeastBandRows = 16;

    private static readonly Action<int, int> PaintBand = Band;
    private static SKCanvas[] canvases = [];
    private static SKPicture? recording;
    private static int rows;
    private static int width;
    private static int height;

    /// <summary>How many bands a picture of so many rows is played back in.</summary>
    public static int BandsOf(int height) => OnePicture.MakesWhole ? 1 : Math.Clamp(height / LeastBandRows, 1, Bands.Pieces);

    public static void Paint(SKBitmap pixels, SKPicture played)
    {
        int count = BandsOf(pixels.Height);
        canvases = new SKCanvas[Bands.Count];
        for (int i = 0; i < canvases.Length; i++)
            canvases[i] = new SKCanvas(pixels);
        (recording, rows, width, height) = (played, (pixels.Height + count - 1) / count, pixels.Width, pixels.Height);
        try
        {
            Bands.Run(PaintBand, count);
        }
        finally
        {
            foreach (var canvas in canvases)
                canvas.Dispose();
            (canvases, recording) = ([], null);
        }
    }

    private static void Band(int band, int thread)
    {
        var on = canvases[thread];
        int top = band * rows;
        on.Save();
        on.ClipRect(new SKRect(0, top, width, Math.Min(top + rows, height)));
        on.DrawPicture(recording);
        on.Restore();
    }
}
