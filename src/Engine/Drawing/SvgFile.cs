using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quabble.Engine;

/// <summary>The SVG files of the art, each parsed once. Parsing costs several times what painting an icon does.</summary>
public static class SvgFile
{
    private static readonly ConcurrentDictionary<string, SKPicture?> Parsed = new();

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
    public static Task ParseAhead(string except) => ahead ??= Task.Factory.StartNew(() =>
    {
        var rest = new Queue<string>(Resources.List("art", ".svg", SearchOption.AllDirectories));
        while (Wanted.TryDequeue(out string? path) || rest.TryDequeue(out path))
        {
            if (path.StartsWith(except, StringComparison.Ordinal) || Parsed.ContainsKey(path))
                continue;

            Guard.Run(() => PictureOf(path));

            // A frame that is waiting for the parser goes first.
            Thread.Sleep(1);
        }
    }, TaskCreationOptions.LongRunning);

    /// <summary>Puts a picture that is about to be shown at the head of the parser's queue, while it is still at work.</summary>
    internal static void Want(string path)
    {
        if (ahead is { IsCompleted: false })
            Wanted.Enqueue(path);
    }

    internal static void Paint(string path, Vector2 size, SKCanvas canvas)
    {
        if (PictureOf(path) is not { } picture)
            return;

        canvas.Save();
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static SKPicture? PictureOf(string path) => Parsed.GetOrAdd(path, Parse);

    private static SKPicture? Parse(string path)
    {
        lock (Parser)
        {
            using var document = new SKSvg();
            if (document.FromSvg(Resources.Text(path + ".svg") ?? "") is not { } picture)
                return null;

            // The document takes its picture with it, and is far larger. A recording keeps the drawing alone.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
            return recorder.EndRecording();
        }
    }
}
