using SkiaSharp;

namespace Quabble.DevTools;

/// <summary>Pictures that a designer brings from disk, in any format the decoder knows.</summary>
public static class PictureFile
{
    /// <summary>Decodes a whole file; an unreadable file or one that is not a picture throws, with the reason.</summary>
    public static SKImage Decode(string path)
    {
        var bytes = File.ReadAllBytes(path);
        return SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not a picture.");
    }

    /// <summary>A picture shown at its own size in pixels.</summary>
    public static Sprite Load(string path) => AsSprite(Decode(path));

    public static Sprite AsSprite(SKImage image) => Sprite.Drawn(new Vector2(image.Width, image.Height), canvas =>
        canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), new SKSamplingOptions(SKFilterMode.Linear)));

    /// <summary>Whether a failure is the file's own fault, which costs one log line, rather than the program's.</summary>
    public static bool IsBadFile(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;
}
