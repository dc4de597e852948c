namespace Quabble.Headless;

/// <summary>The faults of a screen that can be found without eyes.</summary>
internal static class Blemishes
{
    private const float SmallestText = 38;

    /// <summary>Fails on a text that cannot be read in one of the languages, and on a missing text or picture.</summary>
    public static void FailOnAny()
    {
        List<Label> labels = [.. Sight.All<Label>().Where(label => label.IsRunning && label.Text != "")];
        HashSet<string> found = [];
        foreach (string language in LocalizationController.ListLanguages.Prepend(Localization.Language))
        {
            Localization.Language = language;
            LayoutGroup.Flush();
            found.UnionWith(labels.Select(FaultOf).OfType<string>());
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
