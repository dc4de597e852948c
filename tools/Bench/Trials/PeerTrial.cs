using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>
/// The yardstick program draws the busiest board as the game shows it, in a window of the same size: its backdrop over the canvas and
/// the backdrop's colour beside it, then every picture
/// of its bars, shadows, screws and holes, each at the size it is shown, packed into a few textures. It runs with no cap, once with
/// the whole board and once with only the backdrop, and in the small window once more at the game's frame rate.
/// </summary>
internal static class PeerTrial
{
    public static void Run(bool quick) => Driver.Run(HeadlessOptions.DefaultClock, () =>
    {
        var level = BoardTrials.EnterBoard(quick);
        using var folder = new TemporaryFolder();
        int pieces = Compose(level, Benchmark.Window, folder.Path);
        float seconds = quick ? 1 : 10;
        var board = Peer(folder.Path, seconds, rate: 0);
        Benchmark.Report("peer_ms", board["peer_ms"]);
        Benchmark.Note($"the yardstick draws {pieces} pictures from {board["peer_textures"]} textures");
        Benchmark.Report("peer_floor_ms", Peer(folder.Path, seconds, rate: 0, "floor")["peer_ms"]);
        if (Benchmark.Window == BenchWindow.Small)
            Benchmark.Report("peer_idle_cpu_s", Peer(folder.Path, quick ? 1 : HomeTrial.IdleSeconds, Runtime.TargetFrameRate)["peer_cpu_s"]);
    });

    /// <summary>Runs the yardstick program, and returns the figures that it prints.</summary>
    private static Dictionary<string, double> Peer(string folder, float seconds, int rate, params string[] more)
    {
        var run = ChildProcess.Run(ChildProcess.Dotnet("Quabble.Peer.dll",
            [folder, seconds.ToString(CultureInfo.InvariantCulture), rate.ToString(CultureInfo.InvariantCulture), .. more]));
        if (run.ExitCode != 0)
            throw new DriverException($"The yardstick program failed: {run.Errors}");

        return run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' '))
            .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Writes the scene and its pictures to a folder, and says how many pictures it draws over the backdrop.</summary>
    private static int Compose(Level level, BenchWindow window, string folder)
    {
        float scale = Screen.ScaleIn(window.Size);
        var files = new Dictionary<(Sprite, int, int), string>();
        string FileOf(Sprite sprite, float width, float height, bool cover = false)
        {
            var key = (sprite, Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
            if (!files.TryGetValue(key, out var file))
                Rasterise(sprite, key.Item2, key.Item3, cover, Path.Combine(folder, files[key] = file = $"{files.Count}.png"));
            return file;
        }

        var pieces = new List<PeerPiece>();
        foreach (var image in level.Node.GetAllInChildren<Image>())
        {
            if (image is not { IsRunning: true, Sprite: { } sprite } || !image.Node.ActiveInHierarchy)
                continue;

            var node = image.Node;
            var middle = window.ToWindow(Screen.ToPixel(node.ToWorld(node.Rect.Center)));
            var size = node.Rect.Size * node.WorldScale * Screen.PixelsPerUnit * scale;
            pieces.Add(new PeerPiece(FileOf(sprite, size.X, size.Y), middle.X, middle.Y, size.X, size.Y, -node.Rotation));
        }

        // As in the game's window, the backdrop covers the canvas alone, and its colour the window beside it.
        var backdrop = BackgroundController.Instance.Node.GetInChildren<Image>()!.Sprite!;
        var area = KeptFrame.CanvasArea(window.Width, window.Height);
        var side = (SKColor)Renderer.Backdrop;
        var scene = new PeerScene(window.Width, window.Height, [side.Red, side.Green, side.Blue],
            new PeerPiece(FileOf(backdrop, area.Width, area.Height, cover: true), area.MidX, area.MidY, area.Width, area.Height, 0), pieces);
        File.WriteAllText(Path.Combine(folder, "scene.json"), JsonSerializer.Serialize(scene));
        return pieces.Count;
    }

    /// <summary>Paints a picture at a size; one that covers it, as the backdrop covers the window, is scaled alike both ways and cut.</summary>
    private static void Rasterise(Sprite sprite, int width, int height, bool cover, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        var scale = new Vector2(width, height) / sprite.Size;
        if (cover)
        {
            scale = new Vector2(Math.Max(scale.X, scale.Y));
            surface.Canvas.Translate((width - sprite.Size.X * scale.X) / 2, (height - sprite.Size.Y * scale.Y) / 2);
        }

        surface.Canvas.Scale(scale.X, scale.Y);
        sprite.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        Png.Write(image, path);
    }

    private sealed record PeerScene(int Width, int Height, int[] Side, PeerPiece Backdrop, List<PeerPiece> Pieces);

    private sealed record PeerPiece(string File, float X, float Y, float Width, float Height, float Rotation);
}
