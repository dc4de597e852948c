using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Quabble.Bench;

/// <summary>
/// The yardstick program draws the busiest board as the game shows it: its backdrop, then every picture of its bars, shadows, screws
/// and holes, each a texture of its own at the size it is shown. It runs once with no cap, and once at the game's frame rate.
/// </summary>
internal static class PeerTrial
{
    /// <summary>The window that the game opens on the benchmark's monitor, whose height it takes 88 % of.</summary>
    private static readonly (int Width, int Height) Window = ((int)MathF.Round(1053 * Screen.Width / Screen.Height), 1053);

    public static void Run(bool quick) => Driver.Run(HeadlessOptions.DefaultClock, () =>
    {
        var level = BoardTrials.EnterBoard(quick);
        using var folder = new TemporaryFolder();
        Compose(level, folder.Path);
        Benchmark.Report("peer_ms", Peer(folder.Path, seconds: quick ? 1 : 10, rate: 0, "peer_ms"));
        Benchmark.Report("peer_idle_cpu_s", Peer(folder.Path, seconds: quick ? 1 : HomeTrial.IdleSeconds, Runtime.TargetFrameRate, "peer_cpu_s"));
    });

    private static double Peer(string folder, float seconds, int rate, string figure)
    {
        var run = ChildProcess.Run(ChildProcess.Dotnet(
            "Quabble.Peer.dll", folder, seconds.ToString(CultureInfo.InvariantCulture), rate.ToString(CultureInfo.InvariantCulture)));
        if (run.ExitCode != 0)
            throw new DriverException($"The yardstick program failed: {run.Errors}");

        return run.Output.Split('\n').Select(line => line.Split(' ')).Where(words => words[0] == figure)
            .Select(words => double.Parse(words[1], CultureInfo.InvariantCulture)).Single();
    }

    private static void Compose(Level level, string folder)
    {
        float scale = Screen.ScaleIn(new Vector2(Window.Width, Window.Height));
        var files = new Dictionary<(Sprite, int, int), string>();
        string FileOf(Sprite sprite, float width, float height)
        {
            var key = (sprite, Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
            if (!files.TryGetValue(key, out var file))
                Rasterise(sprite, key.Item2, key.Item3, Path.Combine(folder, files[key] = file = $"{files.Count}.png"));
            return file;
        }

        var pieces = new List<PeerPiece>();
        foreach (var image in level.Node.GetAllInChildren<Image>())
        {
            if (image is not { IsRunning: true, Sprite: { } sprite } || !image.Node.ActiveInHierarchy)
                continue;

            var node = image.Node;
            var middle = Screen.ToPixel(node.ToWorld(node.Rect.Center)) * scale;
            var size = node.Rect.Size * node.WorldScale * Screen.PixelsPerUnit * scale;
            pieces.Add(new PeerPiece(FileOf(sprite, size.X, size.Y), middle.X, middle.Y, size.X, size.Y, -node.Rotation));
        }

        var backdrop = BackgroundController.Instance.Node.GetInChildren<Image>()!.Sprite!;
        var scene = new PeerScene(Window.Width, Window.Height, FileOf(backdrop, Window.Width, Window.Height), pieces);
        File.WriteAllText(Path.Combine(folder, "scene.json"), JsonSerializer.Serialize(scene));
    }

    private static void Rasterise(Sprite sprite, int width, int height, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        Png.Write(image, path);
    }

    private sealed record PeerScene(int Width, int Height, string Backdrop, List<PeerPiece> Pieces);

    private sealed record PeerPiece(string File, float X, float Y, float Width, float Height, float Rotation);
}
