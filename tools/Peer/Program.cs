using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Raylib_cs;

// The yardstick beside the game: a plain program that draws a board's pictures, each one its own texture, in a window of the same
// size. Given a frame rate it holds to it, as the game does on an idle screen; given none it draws as fast as it can.
if (args is not [var folder, var secondsText, var rateText])
{
    Console.Error.WriteLine("Usage: Quabble.Peer SCENE-FOLDER SECONDS FRAMES-A-SECOND (0 for no cap)");
    return 1;
}

var scene = JsonSerializer.Deserialize<PeerScene>(File.ReadAllText(Path.Combine(folder, "scene.json")))!;
(double seconds, int rate) = (double.Parse(secondsText), int.Parse(rateText));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(scene.Width, scene.Height, "Peer");
Raylib.SetTargetFPS(rate);

var textures = new Dictionary<string, Texture2D>();
Texture2D Load(string file) => textures.TryGetValue(file, out var known)
    ? known
    : textures[file] = Raylib.LoadTexture(Path.Combine(folder, file));
var backdrop = Load(scene.Backdrop);
foreach (var piece in scene.Pieces)
    Load(piece.File);

var frames = new List<double>();
var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
{
    long start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Draw(backdrop, scene.Width / 2f, scene.Height / 2f, scene.Width, scene.Height, 0);
    foreach (var piece in scene.Pieces)
        Draw(textures[piece.File], piece.X, piece.Y, piece.Width, piece.Height, piece.Rotation);
    Raylib.EndDrawing();
    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
}

double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;
frames.Sort();
Console.WriteLine($"peer_ms {frames[frames.Count / 2]:0.###}");
Console.WriteLine($"peer_cpu_s {cpu:0.###}");
foreach (var texture in textures.Values)
    Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;

static void Draw(Texture2D texture, float x, float y, float width, float height, float degrees) => Raylib.DrawTexturePro(
    texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, y, width, height),
    new Vector2(width / 2, height / 2), degrees, Color.White);

/// <summary>What to draw: a backdrop over the window, then pictures by their middles, in window pixels, turned clockwise.</summary>
internal sealed record PeerScene(int Width, int Height, string Backdrop, List<PeerPiece> Pieces);

internal sealed record PeerPiece(string File, float X, float Y, float Width, float Height, float Rotation);
