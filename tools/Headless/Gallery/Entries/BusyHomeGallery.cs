namespace Quabble.Headless;

/// <summary>
/// The home screen on 5 February 2027, when every live event, the Lunar New Year and the pass all run at once, at the levels where
/// the side columns change: the week opens at 15, more unlock by 17, and at 26 and 45 everything is there.
/// </summary>
internal static class BusyHomeGallery
{
    private const string EveryEventRuns = "2027-02-05T10:00:00Z";
    private const int Coins = 1250;

    [GalleryEntry(Clock = EveryEventRuns, Settle = 3)]
    private static void Level15() => Stage.AtHome(15, Coins);

    [GalleryEntry(Clock = EveryEventRuns, Settle = 3)]
    private static void Level17() => Stage.AtHome(17, Coins);

    [GalleryEntry(Clock = EveryEventRuns, Settle = 3)]
    private static void Level26() => Stage.AtHome(26, Coins);

    [GalleryEntry(Clock = EveryEventRuns, Settle = 3)]
    private static void Level45() => Stage.AtHome(45, Coins);
}
