using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Raylib_cs;

// The yardstick beside the game: a plain program that draws a board's pictures as a careful engineer would, packed into as few
// textures as they fit in and drawn in one batch, in a window of the same size. Given a frame rate it holds to it, as the game does
// on an idle screen; given none it draws as fast as it can. Given "floor" it draws only the backdrop.
if (args is not [var folder, var secondsText, var rateText, .. var rest] || rest is not ([] or ["floor"]))
{
    Console.Error.WriteLine("Usage: Quabble.Peer SCENE-FOLDER SECONDS FRAMES-A-SECOND (0 for no cap) [floor]");
    return 1;
}

var scene = JsonSerializer.Deserialize<PeerScene>(File.ReadAllText(Path.Combine(folder, "scene.json")))!;
(double seconds, int rate, bool onlyBackdrop) = (double.Parse(secondsText), int.Parse(rateText), rest is ["floor"]);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(scene.Width, scene.Height, "Peer");
Raylib.SetTargetFPS(rate);

var atlas = Atlas.Pack([scene.Backdrop.File, .. scene.Pieces.Select(piece => piece.File)], folder);
var side = new Color((byte)scene.Side[0], (byte)scene.Side[1], (byte)scene.Side[2], (byte)255);
PeerPiece[] pieces = onlyBackdrop ? [] : [.. scene.Pieces];

var frames = new List<double>();
var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
{
    long start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(side);
    atlas.Draw(scene.Backdrop);
    foreach (var piece in pieces)
        atlas.Draw(piece);
    Raylib.EndDrawing();
    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
}

double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
frames.Sort();
Console.WriteLine($"peer_ms {frames[frames.Count / 2]:0.###}");
Console.WriteLine($"peer_cpu_s {cpu:0.###}");
Console.WriteLine($"peer_textures {atlas.TextureCount}");
atlas.Dispose();
Raylib.CloseWindow();
return 0;

/// <summary>
/// What to draw: a colour over the window, the backdrop over the part of it that the game's canvas covers, then pictures; each by
/// its middle, in window pixels, turned clockwise.
/// </summary>
internal sealed record PeerScene(int Width, int Height, int[] Side, PeerPiece Backdrop, List<PeerPiece> Pieces);

internal sealed record PeerPiece(string File, float X, float Y, float Width, float Height, float Rotation);

/// <summary>
/// Pictures packed in rows on a few large textures, with a gap around each so that smoothing never reaches a neighbour. Drawn in
/// the order given, they change texture only where a picture lies on another sheet, so the whole scene is one batch of quads.
/// </summary>
internal sealed unsafe class Atlas : IDisposable
{
    private const int Side = 4096;
    private const int Gap = 2;

    private readonly List<Texture2D> sheets = [];
    private readonly Dictionary<string, (int Sheet, Rectangle Source)> places = [];

    private Atlas() { }

    public int TextureCount => sheets.Count;

    public static Atlas Pack(IEnumerable<string> files, string folder)
    {
        var atlas = new Atlas();
        var images = files.Distinct().ToDictionary(file => file, file => LoadRgba(Path.Combine(folder, file)));
        var sheet = Raylib.GenImageColor(Side, Side, Color.Blank);
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var (file, image) in images.OrderByDescending(pair => pair.Value.Height))
        {
            if (x + image.Width + Gap > Side)
                (x, y, rowHeight) = (0, y + rowHeight + Gap, 0);
            if (y + image.Height + Gap > Side)
            {
                atlas.Finish(sheet, Side);
                sheet = Raylib.GenImageColor(Side, Side, Color.Blank);
                (x, y, rowHeight) = (0, 0, 0);
            }

            Copy(image, sheet, x, y);
            atlas.places[file] = (atlas.sheets.Count, new Rectangle(x, y, image.Width, image.Height));
            (x, rowHeight) = (x + image.Width + Gap, Math.Max(rowHeight, image.Height));
            Raylib.UnloadImage(image);
        }

        atlas.Finish(sheet, y + rowHeight);
        return atlas;
    }

    public void Draw(PeerPiece piece)
    {
        var (sheet, source) = places[piece.File];
        Raylib.DrawTexturePro(sheets[sheet], source, new Rectangle(piece.X, piece.Y, piece.Width, piece.Height),
            new Vector2(piece.Width / 2, piece.Height / 2), piece.Rotation, Color.White);
    }

    public void Dispose()
    {
        foreach (var sheet in sheets)
            Raylib.UnloadTexture(sheet);
    }

    private static Image LoadRgba(string path)
    {
        var image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private static void Copy(Image image, Image sheet, int x, int y)
    {
        uint* from = (uint*)image.Data, to = (uint*)sheet.Data;
        for (int row = 0; row < image.Height; row++)
        {
            new ReadOnlySpan<uint>(from + row * image.Width, image.Width)
                .CopyTo(new Span<uint>(to + (y + row) * sheet.Width + x, image.Width));
        }
    }

    /// <summary>Hands a sheet to the GPU, cut to the rows that it fills.</summary>
    private void Finish(Image sheet, int height)
    {
        Raylib.ImageCrop(ref sheet, new Rectangle(0, 0, Side, height));
        var texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        sheets.Add(texture);
        Raylib.UnloadImage(sheet);
    }
}
