using Quabble.Gameplay;
using SkiaSharp;

namespace Quabble.DevTools;

/// <summary>
/// Photographs a built level for previews and marketing: the empty board, then every bar alone, upright, in the middle of the view,
/// each on a transparent ground and cropped to what it shows. The run takes the level apart, so the scene cannot be played after.
/// </summary>
/// <param name="folder">Where the pictures go; a picture of the same name is replaced.</param>
public sealed class ScreenshotAllBar(string folder = ScreenshotAllBar.DefaultFolder) : Component
{
    public const string DefaultFolder = "Screenshots~";

    private static readonly SKImageInfo View = new((int)Screen.Width, (int)Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The pictures written by the last run, in order.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Whether the last run has ended, whether it got through or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Starts the run.</summary>
    public void Screenshots()
    {
        IsDone = false;
        Written.Clear();
        StartRoutine(Run());
    }

    /// <summary>The smallest box around the pixels that show anything; none for a picture that is wholly clear.</summary>
    public static SKRectI? TrimBox(SKPixmap pixels)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var bytes = pixels.GetPixelSpan();
        for (int x = 0; x < pixels.Width; x++)
        {
            for (int y = 0; y < pixels.Height; y++)
            {
                if (bytes[(y * pixels.Width + x) * 4 + 3] == 0)
                    continue;
                (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
                (minY, maxY) = (Math.Min(minY, y), Math.Max(maxY, y));
            }
        }

        return maxX < 0 ? null : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }

    private Routine Run()
    {
        try
        {
            var steps = Steps();
            while (true)
            {
                bool more;
                try
                {
                    more = steps.MoveNext();
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    Log.Error($"The bar pictures stopped: {error.Message}");
                    yield break;
                }

                if (!more)
                    yield break;
                yield return steps.Current;
            }
        }
        finally
        {
            IsDone = true;
        }
    }

    private Routine Steps()
    {
        var level = Scene.Find<Level>() ?? throw new InvalidOperationException("the scene holds no level");
        var camera = Camera.Main ?? throw new InvalidOperationException("the scene has no camera");
        var bars = level.Node.GetAllInChildren<Bar>();
        Physics.AutoStep = false;
        foreach (var screw in level.Node.GetAllInChildren<Bolts>())
            screw.Node.DestroyNow();
        foreach (var bar in bars)
        {
            bar.Node.SetParent(Node, keepWorldPose: true);
            bar.Node.DrawnAt(DrawOrders.Bars);
            bar.Node.SetActive(false);
        }

        // The picture is of the board alone, without what stands behind it.
        BackgroundController.gInstance?.Show(false);
        yield return Wait.Frame;

        Capture("board");
        yield return Wait.Frame;

        level.Node.Destroy();
        Scene.Find<Board>()?.Node.SetActive(false);
        yield return Wait.Frame;

        HashSet<string> names = [];
        for (int i = 0; i < bars.Count; i++)
        {
            var bar = bars[i].Node;
            bar.Rotation = 0;
            bar.SetActive(true);
            bar.Position = camera.Node.Position;

            // Bars of a layer share a name, and each must have a picture of its own.
            Capture(names.Add(bar.Name) ? bar.Name : bar.Name + i);
            yield return Wait.Frame;
            bar.SetActive(false);
        }
    }

    private void Capture(string name)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        var backdrop = Renderer.Backdrop;
        using var surface = SKSurface.Create(View);
        try
        {
            Renderer.Backdrop = Color.Clear;
            Renderer.Draw(surface.Canvas, View.Width, View.Height);
        }
        finally
        {
            Renderer.Backdrop = backdrop;
        }

        using var picture = surface.Snapshot();
        using var pixels = picture.PeekPixels();
        var box = TrimBox(pixels) ?? throw new InvalidOperationException($"{name} shows nothing");
        using var cropped = picture.Subset(box);
        using var png = cropped.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.Export(path, png.ToArray());
        Written.Add(path);
    }
}
