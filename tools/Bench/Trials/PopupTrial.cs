namespace Quabble.Bench;

/// <summary>
/// Plays an entry of the gallery, and times the first second of every popup that opens in it, and of the shop's screens. What the
/// entry's set-up does as no player could (closing at once the popups that the home screen opened) is left out, and ends the first
/// second of the popups that it closed.
/// </summary>
internal static class PopupTrial
{
    /// <summary>The start of each popup trial's name, which the entry's name follows.</summary>
    public const string Prefix = "popup-";

    /// <summary>How a trial's note names the popups that its entry opened.</summary>
    public const string OpenedNote = "# opened:";

    private const int OpeningFrames = 60;

    private const double SlowMs = 16.7;

    /// <summary>A popup, or one of the shop's screens or the leaderboard, which come in over the home screen as a popup does.</summary>
    private static bool IsTimed(PanelUI panel) => panel is Popup or UiShop or UiShopSkin or Leaderboard_UI_PopupMain;

    public static void Run(GalleryEntry entry) => TimedWindow.Run(window =>
    {
        var seen = new HashSet<PanelUI>();
        var (watchedUntil, newest, openedAt) = (0, "", 0);
        var opening = new List<(string Popup, int Frame)>();
        window.DrawsAfterSetUp = true;
        var frames = window.Measure(entry.Play, () =>
        {
            // The popups that the entry's set-up closed, with their first second cut short as no player cuts it, are done with.
            if (window.FollowsSetUp)
                watchedUntil = 0;
            foreach (var popup in UiPopupManager.gInstance?.OpenPanels.Where(IsTimed).Where(seen.Add) ?? [])
                (watchedUntil, newest, openedAt) = (Time.Frame + OpeningFrames, popup.GetType().Name, Time.Frame);
            bool isWatched = Time.Frame < watchedUntil;

            // As the window does, leave out the frames under the loading screen.
            bool isCovered = Scene.CurrentName == GameplayScene.Name && LoadUIAsync.gInstance is not null;
            if (isWatched && !isCovered)
                opening.Add((newest, Time.Frame - openedAt));
            return isWatched;
        });

        Console.WriteLine($"{OpenedNote} {string.Join(' ', seen.Select(popup => popup.GetType().Name).Distinct())}");

        // An entry may open its popup by a direct call between two frames, so that time counts as well.
        if (frames.Count == 0)
            return;

        var worst = frames.Index().MaxBy(frame => frame.Item.ScriptMs + frame.Item.Ms);
        Benchmark.Report("popup_first_open_ms", worst.Item.ScriptMs + worst.Item.Ms);
        var (popup, frameInPopup) = opening[Math.Min(worst.Index, opening.Count - 1)];
        Benchmark.Note(
            $"worst: {popup} frame {frameInPopup}, script {worst.Item.ScriptMs:0.#} update {worst.Item.UpdateMs:0.#} draw {worst.Item.DrawMs:0.#} ms, " +
            $"of which the collector {worst.Item.PausedMs:0.#}");

        // Every frame that missed one of a 60 Hz display's, so that one bad frame does not hide the next.
        var missed = frames.Index()
            .Where(frame => frame.Item.ScriptMs + frame.Item.Ms > SlowMs)
            .Select(frame => (Frame: frame.Item, At: opening[Math.Min(frame.Index, opening.Count - 1)]))
            .Select(slow => $"{slow.At.Popup} {slow.At.Frame}: {slow.Frame.ScriptMs:0.#}+{slow.Frame.UpdateMs:0.#}+{slow.Frame.DrawMs:0.#} ({slow.Frame.PausedMs:0.#})");
        Benchmark.Note($"over {SlowMs} ms (script+update+draw, and the collector's share): {string.Join(", ", missed)}");
    }, entry.Clock);
}
