using System.Text.RegularExpressions;
using Newtonsoft.Json;
using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// A picture: an SVG file of the assets, or a drawing made in code. It is rasterised when first shown, at the size that it is shown
/// at, so holding one costs nothing. In a table it is written as its path.
/// </summary>
[JsonConverter(typeof(SpriteConverter))]
public sealed partial class Sprite
{
    /// <summary>How the error about a missing picture begins.</summary>
    public const string NotFound = "Missing picture";

    private static readonly Dictionary<string, Sprite?> Files = [];

    private readonly Action<SKCanvas> paint;

    private Sprite(string path, Vector2 size, Action<SKCanvas> paint, bool paintsAnywhere = false) =>
        (Path, Size, this.paint, PaintsAnywhere) = (path, size, paint, paintsAnywhere);

    /// <summary>The path below assets/art, without the extension; empty for a drawing.</summary>
    public string Path { get; }

    /// <summary>The size that the picture was drawn at.</summary>
    public Vector2 Size { get; }

    internal List<Raster> Rasters { get; } = [];

    /// <summary>
    /// Whether its painting reads only what never changes once it is made, so that a raster of it is painted wholly on another thread,
    /// not recorded on the frame's first.
    /// </summary>
    internal bool PaintsAnywhere { get; }

    /// <summary>A picture that should be there: a missing one is logged and draws nothing.</summary>
    public static Sprite Load(string path)
    {
        if (Find(path) is { } sprite)
            return sprite;

        Log.Error($"{NotFound}: {path}");
        return new Sprite(path, Vector2.One, static _ => { });
    }

    public static Sprite? Find(string path)
    {
        if (!Files.TryGetValue(path, out var sprite))
            Files[path] = sprite = Read(path);
        return sprite;
    }

    /// <summary>
    /// A picture painted by code, y down, inside (0, 0) to <paramref name="size"/>. Keep it: each is rasterised separately.
    /// </summary>
    public static Sprite Drawn(Vector2 size, Action<SKCanvas> paint) => new("", size, paint);

    /// <summary>
    /// A picture painted by code that reads only what never changes once the picture is made, and touches nothing else: its rasters
    /// are painted on the painting threads, so that the frame that first shows it pays nothing for its path work. A bar's wood, bevel
    /// and holes took 0.1 to 0.9 ms a bar to record on the frame's thread.
    /// </summary>
    public static Sprite DrawnAnywhere(Vector2 size, Action<SKCanvas> paint) => new("", size, paint, paintsAnywhere: true);

    /// <summary>A copy with a tint's colour, not its alpha, painted in. Dozens of these draw faster than as many tinted images.</summary>
    public Sprite Tinted(Color tint) => new("", Size, canvas =>
    {
        paint(canvas);
        canvas.DrawColor(tint.WithAlpha(1), SKBlendMode.Modulate);
    }, PaintsAnywhere);

    /// <summary>Paints the picture itself, not a raster of it, at its own size: for composing one picture from others.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    private static Sprite? Read(string path)
    {
        if (Resources.Text($"art/{path}.svg") is not { } svg || ViewBox().Match(svg) is not { Success: true } box)
            return null;

        var size = new Vector2(float.Parse(box.Groups[1].ValueSpan), float.Parse(box.Groups[2].ValueSpan));
        SvgFile.Want($"art/{path}");
        return new Sprite(path, size, canvas => SvgFile.Paint($"art/{path}", size, canvas));
    }

    [GeneratedRegex("""viewBox="\s*-?[\d.]+[ ,]+-?[\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();

    private sealed class SpriteConverter : JsonConverter<Sprite>
    {
        public override void WriteJson(JsonWriter writer, Sprite? value, JsonSerializer serializer) => writer.WriteValue(value?.Path);

        public override Sprite? ReadJson(JsonReader reader, Type type, Sprite? existing, bool hasExisting, JsonSerializer serializer) =>
            reader.Value is string { Length: > 0 } path ? Load(path) : null;
    }
}
