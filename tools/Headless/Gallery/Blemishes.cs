using SkiaSharp;

namespace Quabble.Headless;

/// <summary>The faults of a screen that can be found without eyes.</summary>
internal static class Blemishes
{
    private const float SmallestText = 38;

    // A title reads at the size of every other: its board makes room for it, so it shrinks only a little, where its board can grow
    // no further or its ribbon is a picture of one size.
    private static readonly float SmallestTitle = 0.85f * TextStyles.Title.Size;

    /// <summary>
    /// Fails on a text that cannot be read in one of the languages, on a popup's title set well below the others', and on a missing
    /// text or picture.
    /// </summary>
    public static void FailOnAny()
    {
        List<Label> labels = [.. Sight.All<Label>().Where(label => label.IsRunning && label.Text != "")];
        HashSet<string> found = [];
        foreach (string language in LocalizationController.ListLanguages.Prepend(Localization.Language))
        {
            Localization.Language = language;
            LayoutGroup.Flush();
            found.UnionWith(labels.Select(FaultOf).OfType<string>());
            found.UnionWith(Sight.All<PopupFrame>().Where(frame => frame.IsRunning)
                .SelectMany(frame => new[] { TitleFaultOf(frame.Title), TitleLinesFaultOf(frame.Title) }).OfType<string>());
            found.UnionWith(labels.Select(label => (label, ribbon: RibbonUnder(label))).Where(title => title.ribbon is not null)
                .SelectMany(title => new[] { TitleFaultOf(title.label, title.ribbon!.Node), RibbonEndFaultOf(title.label, title.ribbon!) })
                .OfType<string>());
        }

        found.UnionWith(Logged.Warnings.Concat(Logged.Errors).Where(IsAboutMissingAsset));
        if (found.Count > 0)
            throw new DriverException(string.Join("; ", found));
    }

    private static bool IsAboutMissingAsset(string message) =>
        message.StartsWith(Localization.NotFound, StringComparison.Ordinal)
            || message.StartsWith(Sprite.NotFound, StringComparison.Ordinal);

    /// <summary>How high the text stands on the screen, with any scale of the nodes that hold it.</summary>
    private static float ShownSize(Label label) =>
        label.Node.GetInParents<Canvas>() is { } canvas ? label.ShownSize * label.Node.WorldScale.Y / canvas.Node.WorldScale.Y : label.ShownSize;

    /// <param name="ribbon">What the title stands on, whose own scale, as it pulses or pops in, is left out.</param>
    private static string? TitleFaultOf(Label title, Node? ribbon = null)
    {
        float size = ribbon is null ? ShownSize(title) : title.ShownSize * title.Node.WorldScale.Y / ribbon.WorldScale.Y;
        return title.Text != "" && MathF.Round(size) < SmallestTitle
            ? $"the title \"{title.Text.ReplaceLineEndings(" ")}\" is only {size:0} px high in {Localization.Language}, where titles stand {TextStyles.Title.Size:0} px"
            : null;
    }

    /// <summary>
    /// A title reads as one line on its board, in every language: a title too long for it is worded shorter, never set smaller or
    /// parted between its words.
    /// </summary>
    private static string? TitleLinesFaultOf(Label title)
    {
        if (title.Text == "" || title.Glyphs.Select(glyph => glyph.Position.Y).Distinct().Count() < 2)
            return null;

        float scale = title.ShownSize / title.Style.Size;
        float oneLine = title.Glyphs.Where(glyph => glyph.Letter.Value != '\n').Sum(glyph => glyph.Width) / scale;
        return $"the title \"{title.Text.ReplaceLineEndings(" ")}\" takes two lines in {Localization.Language}, {oneLine:0} px where its board holds {title.MaxSize.X:0} px";
    }

    /// <summary>
    /// The ribbon that a title stands on: the plate or picture that the text at the titles' size lies on, if that is a band at least
    /// twice as wide as it is high. A popup's title board is one.
    /// </summary>
    private static Graphic? RibbonUnder(Label label)
    {
        if (label.Style.Size < TextStyles.Title.Size || label.Node.Parent is not { } holder)
            return null;

        for (var node = holder; node is not null && node != holder.Parent?.Parent; node = node.Parent)
        {
            if (node.Components.OfType<Graphic>().FirstOrDefault(graphic => graphic is Plate or Image { Sprite: not null }) is { } art)
                return art.IsRunning && art.Node.Width >= RibbonShape * art.Node.Height ? art : null;
        }

        return null;
    }

    private const float RibbonShape = 2;

    /// <summary>How far a title's ink keeps from where its ribbon's flat part ends.</summary>
    private const float RibbonMargin = 10;

    /// <summary>How steeply a ribbon's edge may run, over a few pixels, and still be its flat part: a gentle arch is, a rounded or cut end is not.</summary>
    private const float FlatSlope = 0.25f;

    private const int SlopeRun = 4;
    private const int ArtBorder = 24;

    /// <summary>
    /// A title sits on the flat part of its ribbon, clear of its rounded or cut ends. The ribbon's own picture tells where that part
    /// ends: along the row under the middle of the title's ink, it is where the picture's top or bottom edge turns sharply or jumps,
    /// as at a rounded corner, a cut end or a tail that comes out from behind. The title's ink, its outline included, keeps a margin
    /// from there on both sides.
    /// </summary>
    private static string? RibbonEndFaultOf(Label title, Graphic ribbon)
    {
        LayoutGroup.Flush();
        var ink = title.Ink;
        if (ink.Width <= 0)
            return null;

        var toRibbon = Matrix3x2.Identity;
        for (var node = title.Node; node != ribbon.Node && node is not null; node = node.Parent)
            toRibbon *= node.LocalMatrix;
        var (min, max) = (Vector2.Transform(ink.Min, toRibbon), Vector2.Transform(ink.Max, toRibbon));

        using var art = Renderer.DrawAlone(ribbon, ArtBorder);
        var rect = ribbon.Node.Rect;
        float ToColumn(float x) => x - rect.Min.X + ArtBorder;
        int row = (int)MathF.Round(rect.Max.Y - (min.Y + max.Y) / 2 + ArtBorder);
        int middle = (int)MathF.Round(ToColumn((min.X + max.X) / 2));
        if (row < 0 || row >= art.Height || Edges(art, middle, row) is null)
            return null;

        int left = FlatEnd(art, middle, row, -1), right = FlatEnd(art, middle, row, +1);
        float inkLeft = ToColumn(min.X), inkRight = ToColumn(max.X);
        float room = Math.Min(inkLeft - left, right - inkRight);
        return room >= RibbonMargin
            ? null
            : $"the title \"{title.Text.ReplaceLineEndings(" ")}\" comes {(room < 0 ? $"{-room:0} px onto" : $"within {room:0} px of")} its ribbon's end in "
                + $"{Localization.Language}: its ink spans {inkRight - inkLeft:0} px, the ribbon's flat part {right - left} px";
    }

    /// <summary>The last column, going one way from the middle, at which the ribbon's edges still run flat through this row.</summary>
    private static int FlatEnd(SKBitmap art, int middle, int row, int way)
    {
        for (int x = middle; ; x += way)
        {
            int next = x + way * SlopeRun;
            if (next < 0 || next >= art.Width || Edges(art, x, row) is not var (top, bottom) || Edges(art, next, row) is not var (nextTop, nextBottom)
                || MathF.Abs(nextTop - top) > FlatSlope * SlopeRun || MathF.Abs(nextBottom - bottom) > FlatSlope * SlopeRun)
                return x;
        }
    }

    /// <summary>Where the picture's solid run through this row begins and ends in a column, to a fraction of a pixel; null off the picture.</summary>
    private static (float Top, float Bottom)? Edges(SKBitmap art, int column, int row)
    {
        float Alpha(int y) => y < 0 || y >= art.Height ? 0 : art.GetPixel(column, y).Alpha / 255f;
        if (Alpha(row) < 0.5f)
            return null;

        int top = row, bottom = row;
        while (Alpha(top - 1) >= 0.5f)
            top--;
        while (Alpha(bottom + 1) >= 0.5f)
            bottom++;
        return (top - Alpha(top - 1), bottom + 1 + Alpha(bottom + 1));
    }

    private static string? FaultOf(Label label)
    {
        string? fault = label switch
        {
            { Overflows: true } => "overflows",
            _ when MathF.Round(ShownSize(label)) < SmallestText => $"is only {ShownSize(label):0} px high",
            _ when label.Glyphs.Any(glyph => glyph.Id == 0 && glyph.Letter.Value != '\n') => "has letters that no installed font has",
            _ => null,
        };
        return fault is null ? null : $"\"{label.Text.ReplaceLineEndings(" ")}\" {fault}";
    }
}
