namespace Quabble.Headless;

/// <summary>The faults of a screen that can be found without eyes.</summary>
internal static class Blemishes
{
    private const float SmallestText = 38;

    // A popup's title reads at the size of every other popup's: its board makes room for it, so it shrinks only a little.
    private static readonly float SmallestTitle = 0.8f * TextStyles.Title.Size;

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

    private static string? TitleFaultOf(Label title) =>
        title.Text != "" && MathF.Round(ShownSize(title)) < SmallestTitle
            ? $"the title \"{title.Text.ReplaceLineEndings(" ")}\" is only {ShownSize(title):0} px high, where titles stand {TextStyles.Title.Size:0} px"
            : null;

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
