namespace Quabble.Bench;

/// <summary>Plays an entry of the gallery, and times the first second of every popup that opens in it.</summary>
internal static class PopupTrial
{
    private const int OpeningFrames = 60;

    public static void Run(GalleryEntry entry) => TimedWindow.Run(window =>
    {
        var seen = new HashSet<PanelUI>();
        int watchedUntil = 0;
        var frames = window.Measure(entry.Play, () =>
        {
            if (UiPopupManager.gInstance?.OpenPanels.OfType<Popup>().Count(seen.Add) > 0)
                watchedUntil = Time.Frame + OpeningFrames;
            return Time.Frame < watchedUntil;
        });

        // An entry may open its popup by a direct call between two frames, so that time counts as well.
        if (frames.Count > 0)
            Benchmark.Report("popup_first_open_ms", frames.Max(frame => frame.ScriptMs + frame.Ms));
    }, entry.Clock);
}
