using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Quabble.Engine;

/// <summary>The SVG files of the art, each parsed once. Parsing costs several times what painting an icon does.</summary>
public static class SvgFile
{
    private static readonly ConcurrentDictionary<string, Art?> Parsed = new();

    // The parser does not promise to be safe on two threads at once.
    private static readonly Lock Parser = new();

    /// <summary>Pictures that a screen has loaded, which the parser takes before the rest of the art.</summary>
    private static readonly ConcurrentQueue<string> Wanted = new();

    private static Task? ahead;

    /// <summary>
    /// Parses the art in the background, so that no screen has to when it first opens: first the pictures that the screens being
    /// built have loaded, then the rest. Started once; a second call returns the first's task.
    /// </summary>
    /// <param name="except">A folder whose files are never shown as pictures.</param>
    /// <remarks>The engine must have started, since the art's folder is one of its options; a parser that cannot go on says so.</remarks>
    public static Task ParseAhead(string except) => ahead ??= Task.Factory.StartNew(() => Guard.Run(() =>
    {
        var rest = new Queue<string>(Resources.List("art", ".svg", SearchOption.AllDirectories));
        while (Wanted.TryDequeue(out string? path) || rest.TryDequeue(out path))
        {
            if (path.StartsWith(except, StringComparison.Ordinal) || Parsed.ContainsKey(path))
                continue;

            Guard.Run(() => ArtOf(path));

            // A frame that is waiting for the parser goes first.
            Thread.Sleep(1);
        }
    }), TaskCreationOptions.LongRunning);

    /// <summary>Puts a picture that is about to be shown at the head of the parser's queue, while it is still at work.</summary>
    internal static void Want(string path)
    {
        if (ahead is { IsCompleted: false })
            Wanted.Enqueue(path);
    }

    internal static void Paint(string path, Vector2 size, SKCanvas canvas)
    {
        if (ArtOf(path) is not { } art)
            return;

        canvas.Save();
        canvas.Scale(size.X / art.Whole.CullRect.Width, size.Y / art.Whole.CullRect.Height);
        if (art.Backdrop is { } backdrop && PaintsRowsAsRuns && backdrop.PaintInRows(canvas))
            canvas.DrawPicture(art.Rest);
        else
            canvas.DrawPicture(art.Whole);
        canvas.Restore();
    }

    /// <summary>Off, every picture is drawn by Skia whole: what a backdrop painted in rows must look like.</summary>
    internal static bool PaintsRowsAsRuns { get; set; } = true;

    /// <summary>Whether the picture begins with a rectangle whose gradient runs straight down, which may be painted in rows.</summary>
    internal static bool HasRowBackdrop(string path) => ArtOf(path)?.Backdrop is not null;

    private static Art? ArtOf(string path) => Parsed.GetOrAdd(path, Parse);

    private static Art? Parse(string path)
    {
        lock (Parser)
        {
            using var document = new SKSvg();
            if (document.FromSvg(Resources.Text(path + ".svg") ?? "") is not { } picture)
                return null;

            // The document takes its picture with it, and is far larger. A recording keeps the drawing alone.
            var whole = Recorded(picture.CullRect, canvas => canvas.DrawPicture(picture));
            if (document.Model is not { Commands: [ShimSkiaSharp.DrawPathCanvasCommand first, ..] commands } model ||
                RowBackdrop.Of(first, document.SkiaModel) is not { } backdrop)
                return new Art(whole, null, whole);

            using var after = document.SkiaModel.ToSKPicture(new ShimSkiaSharp.SKPicture(model.CullRect, [.. commands.Skip(1)]));
            return new Art(whole, backdrop, Recorded(picture.CullRect, canvas => canvas.DrawPicture(after)));
        }
    }

    private static SKPicture Recorded(SKRect area, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(area));
        return recorder.EndRecording();
    }

    /// <param name="Backdrop">A first shape that may be painted in rows of one colour, and then <paramref name="Rest"/> after it.</param>
    private sealed record Art(SKPicture Whole, RowBackdrop? Backdrop, SKPicture Rest);

    /// <summary>
    /// A rectangle filled with a gradient that runs straight down, as a sky's is: each row of pixels is of one colour, which Skia
    /// works out anew for every pixel, about 8 ns each, 9 ms for the climb's sky of a million. Painted as runs of rows of one colour,
    /// each colour found by Skia's own gradient down one column, it costs a fortieth of that, and every pixel comes out as Skia's.
    /// </summary>
    private sealed class RowBackdrop(SKPath path, SKRect area, SKPaint paint)
    {
        public static RowBackdrop? Of(ShimSkiaSharp.DrawPathCanvasCommand command, SkiaModel skia)
        {
            var (shape, shim) = (command.Path, command.Paint);
            if (shim is not
                {
                    Style: ShimSkiaSharp.SKPaintStyle.Fill, BlendMode: ShimSkiaSharp.SKBlendMode.SrcOver, IsDither: false,
                    ColorFilter: null, ImageFilter: null, PathEffect: null, Shader: ShimSkiaSharp.LinearGradientShader gradient
                } ||
                shim.Color is { Alpha: < 255 } || gradient.Start.X != gradient.End.X || gradient.LocalMatrix is { } local && !IsUpright(skia.ToSKMatrix(local)))
                return null;

            if (shape is null || skia.ToSKPath(shape) is not { IsRect: true } path || skia.ToSKPaint(shim) is not { } paint)
                return null;
            return new RowBackdrop(path, path.GetRect(), paint);
        }

        /// <summary>
        /// Records the rows, or false where the canvas turns or skews the rectangle, or puts an edge of it inside the clip off the
        /// pixels' grid: Skia smooths such an edge's pixels by a level otherwise when it paints them apart from the rest.
        /// </summary>
        public bool PaintInRows(SKCanvas canvas)
        {
            var matrix = canvas.TotalMatrix;
            var clip = canvas.DeviceClipBounds;
            var shown = matrix.MapRect(area);
            if (!IsUpright(matrix) || !(OnGrid(shown.Left, clip.Left, -1) && OnGrid(shown.Top, clip.Top, -1) &&
                    OnGrid(shown.Right, clip.Right, 1) && OnGrid(shown.Bottom, clip.Bottom, 1)))
                return false;

            var rows = SKRectI.Intersect(clip, SKRectI.Round(shown));
            if (rows.Width < 2 || rows.Top < 0 || rows.Height < 1 || Column(matrix, rows) is not { } colours)
                return false;

            canvas.Save();
            canvas.ResetMatrix();
            using var run = new SKPaint();
            for (int top = rows.Top; top < rows.Bottom;)
            {
                int bottom = top + 1;
                while (bottom < rows.Bottom && colours[bottom] == colours[top])
                    bottom++;
                run.Color = colours[top];
                canvas.DrawRect(new SKRect(rows.Left, top, rows.Right, bottom), run);
                top = bottom;
            }

            canvas.Restore();
            return true;
        }

        /// <summary>Whether an edge lies on a line between pixels, or beyond the clip's edge, toward the outside.</summary>
        /// <param name="outward">-1 where the outside is toward lower numbers: the left and top; 1 for the right and bottom.</param>
        private static bool OnGrid(float edge, int clipEdge, int outward) =>
            MathF.Abs(edge - MathF.Round(edge)) < 1f / 1024 || (edge - clipEdge) * outward > 0;

        private static bool IsUpright(SKMatrix matrix) =>
            matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 };

        /// <summary>
        /// The colour of each row, from the top of the canvas, as Skia paints them: down a column in the middle of the rows, which moves
        /// the rectangle only sideways, and so leaves each row's reckoning as it is. Null if any is not opaque.
        /// </summary>
        private SKColor[]? Column(SKMatrix matrix, SKRectI rows)
        {
            using var column = new SKBitmap(new SKImageInfo(1, rows.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
            using (var canvas = new SKCanvas(column))
            {
                canvas.SetMatrix(SKMatrix.CreateTranslation(-(rows.Left + rows.Right) / 2, 0).PreConcat(matrix));
                canvas.DrawPath(path, paint);
            }

            var pixels = MemoryMarshal.Cast<byte, uint>(column.GetPixelSpan());
            var colours = new SKColor[rows.Bottom];
            for (int row = rows.Top; row < rows.Bottom; row++)
            {
                uint pixel = pixels[row];
                if (pixel >> 24 != 0xFF)
                    return null;
                colours[row] = new SKColor((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16));
            }

            return colours;
        }
    }
}
