namespace Quabble.Headless;

internal static class DailyChallengeGallery
{
    /// <summary>The calendar, which no button leads to yet, on a frame of its own, with a few days passed.</summary>
    [GalleryEntry]
    private static void Calendar()
    {
        Stage.AtHome(12);
        DailyChallengeManager.CheckDailyChallenge();
        foreach (int day in new[] { 1, 2, 3, 5 }.Where(day => day < Clock.Now.Day))
            DailyChallengeManager.PassDay(day);

        var frame = new PopupFrame("DailyChallenge.Title", null) { Content = [new CalendarController()], IsOutsidePanel = true };
        UIController.Instance.Node.Add(Ui.Layer("DailyChallenge", frame));
        Driver.Wait(1);
    }
}
