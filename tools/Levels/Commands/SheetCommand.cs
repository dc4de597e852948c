/*
 * Draws a picture of each design and puts them together on contact sheets. Photograph opens a
 * converted design in the workbench, lets it settle, crops the screen around the board and returns
 * the path of its PNG. Draw collects these paths and passes them to ContactSheets.
 */
using System.CommandLine;
using SkiaSharp;

namespace Quabble.Levels;

/// <summary>scripts/levels sheet.</summary>
internal static class SheetCommand
{
    private const float Scale = 0.4f;

    private static readonly SKSizeI Thumbnail = new(270, 380);

    public static Command Create()
    {
        Argument<string> folder = new("folder") { Description = "Where the pictures go." };
        var path = Workshop.DesignsArgument();
        Command command = new("sheet", "Draw every board, and contact sheets of them all.") { folder, path };
        command.SetAction(given => Workshop.Run(() => Draw(BoardFile.At(given.GetRequiredValue(path)), given.GetRequiredValue(folder))));
        return command;
    }

    private static bool Draw(List<BoardFile> boards, string folder)
    {
        // True sorts last, so descending order puts names with "-2-" first; the rest keep their
        // order. ToList has all pictures written before the sheets need them.
        var pictures = boards.OrderByDescending(board => board.Name.Contains("-2-")).Select(board => Photograph(board, folder)).ToList();
        Console.WriteLine($"{boards.Count} boards on {ContactSheets.Write(pictures, folder, Thumbnail, rows: 3)} sheets in {folder}");
        return true;
    }

    private static string Photograph(BoardFile board, string folder)
    {
        Workbench.Open(board.Convert());

        // Long enough for a bar that is badly hung to show it.
        Driver.Wait(2);
        using var screen = Driver.Capture(Scale);
        // Keeps the thumbnail's proportions at full width: a capture 540 wide is cropped 760 high.
        int height = screen.Width * Thumbnail.Height / Thumbnail.Width;
        // PixelOf is scaled down to match the capture; half the height is then taken off to put
        // the board's position mid-picture.
        int top = (int)(Sight.PixelOf(Scene.Find<Board>()!).Y * Scale) - height / 2;
        using var picture = screen.Subset(SKRectI.Create(0, top, screen.Width, height));
        string path = Path.Combine(folder, board.Name + ".png");
        Png.Write(picture, path);
        return path;
    }
}
