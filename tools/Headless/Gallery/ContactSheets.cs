/*
 * Spreads picture files over numbered PNG sheets, six across, with the file name under each
 * picture. Write clears earlier sheets, cuts the list into chunks and has WriteSheet draw them in
 * parallel. That works because a sheet has its own surface, font, paint and path, and the tasks
 * share only constants.
 */
using SkiaSharp;

namespace Quabble.Headless;

/// <summary>Lays screenshots out side by side under their names.</summary>
public static class ContactSheets
{
    private const int Columns = 6;
    private const int Gap = 12;
    private const int CaptionHeight = 28;

    private static readonly SKSizeI Screenshot = new(324, 702);
    private static readonly SKColor Paper = new(0x15, 0x10, 0x30);

    /// <summary>Writes sheet-01.png and so on into the folder, in place of earlier ones, and returns how many there are.</summary>
    public static int Write(IReadOnlyList<string> pictures, string folder, SKSizeI? thumbnail = null, int rows = 2)
    {
        foreach (string stale in Directory.GetFiles(folder, "sheet-??.png"))
            File.Delete(stale);

        // With the default two rows a sheet takes 12 pictures, so 30 pictures make sheets of 12,
        // 12 and 6. An empty list makes none and returns 0, after the stale sheets are gone.
        string[][] sheets = [.. pictures.Chunk(Columns * rows)];
        Parallel.For(0, sheets.Length, index =>
            WriteSheet(sheets[index], thumbnail ?? Screenshot, Path.Combine(folder, $"sheet-{index + 1:00}.png")));
        return sheets.Length;
    }

    private static void WriteSheet(string[] pictures, SKSizeI thumbnail, string path)
    {
        var cell = new SKSizeI(thumbnail.Width + Gap, thumbnail.Height + CaptionHeight + Gap);
        int columns = Math.Min(Columns, pictures.Length);
        // Rounds up, so 7 pictures take (7 + 5) / 6 = 2 rows; the last sheet is only as large as
        // its pictures need.
        int rows = (pictures.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.Width + Gap, rows * cell.Height + Gap));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Paper);

        foreach (var (index, picture) in pictures.Index())
        {
            var box = SKRect.Create(new SKPoint(Gap + index % Columns * cell.Width, Gap + index / Columns * cell.Height), thumbnail);
            using var image = SKImage.FromEncodedData(picture);
            canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Text is drawn from its baseline, hence one line's spacing below the picture; a
            // larger font needs a larger CaptionHeight.
            canvas.DrawText(Path.GetFileNameWithoutExtension(picture), box.MidX, box.Bottom + font.Spacing, SKTextAlign.Center, font, ink);
        }

        using var sheet = surface.Snapshot();
        Png.Write(sheet, path);
    }
}
