using SkiaSharp;

namespace Quabble.Headless;

/// <summary>Writes pictures to disk.</summary>
public static class Png
{
    // Light compression: squeezing a screenshot hard takes longer than playing to it.
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static void Write(SKImage image, string path)
    {
        using var pixels = image.PeekPixels();
        using var encoded = pixels.Encode(Quick)!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
