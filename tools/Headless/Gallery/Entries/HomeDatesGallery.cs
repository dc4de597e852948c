namespace Quabble.Headless;

/// <summary>
/// The home screen at three levels on five days of the year: the turn of the year with its bingo, mid-January, the Lunar New Year
/// with the Valentine event near, Women's Day, and an ordinary day in June. Two pictures open a side's fold, to show what they hold.
/// </summary>
internal static class HomeDatesGallery
{
    private const string TurnOfTheYear = "2026-12-29T10:00:00Z";
    private const string MidJanuary = "2027-01-15T10:00:00Z";
    private const string LunarNewYear = "2027-02-10T10:00:00Z";
    private const string WomensDay = "2027-03-08T10:00:00Z";
    private const string June = "2027-06-20T10:00:00Z";
    private const int Coins = 1250;

    [GalleryEntry(Clock = TurnOfTheYear, Settle = 3)]
    private static void December16() => Stage.AtHome(16, Coins);

    [GalleryEntry(Clock = TurnOfTheYear, Settle = 3)]
    private static void December27() => Stage.AtHome(27, Coins);

    [GalleryEntry(Clock = TurnOfTheYear, Settle = 3)]
    private static void December46() => Stage.AtHome(46, Coins);

    /// <summary>The left side's fold open, where the collector's Special run stands with its tokens doubled.</summary>
    [GalleryEntry(Clock = TurnOfTheYear, Settle = 3)]
    private static void December27Unfolded()
    {
        Stage.AtHome(27, Coins);
        Driver.Wait(3);
        Scene.FindAll<HomeSideColumn>().First().Toggle();
    }

    [GalleryEntry(Clock = MidJanuary, Settle = 3)]
    private static void January16() => Stage.AtHome(16, Coins);

    [GalleryEntry(Clock = MidJanuary, Settle = 3)]
    private static void January27() => Stage.AtHome(27, Coins);

    [GalleryEntry(Clock = MidJanuary, Settle = 3)]
    private static void January46() => Stage.AtHome(46, Coins);

    /// <summary>With a streak of three, whose crown stands beside Play.</summary>
    [GalleryEntry(Clock = MidJanuary, Settle = 3)]
    private static void January46Streak()
    {
        for (int win = 0; win < 3; win++)
            CrownRushSystem.IncreaseStreak();
        Stage.AtHome(46, Coins);
    }

    /// <summary>The character's longest line in most languages, said beside the busy columns.</summary>
    [GalleryEntry(Clock = MidJanuary, Settle = 1)]
    private static void January16Saying() => Say(16, "Saying.Idle2");

    [GalleryEntry(Clock = MidJanuary, Settle = 1)]
    private static void January27Greeting() => Say(27, "Saying.Evening");

    /// <summary>Two stones below a skin chest, whose preview card hangs below it, with the streak's crown beside Play.</summary>
    [GalleryEntry(Clock = MidJanuary, Settle = 1)]
    private static void January28Saying()
    {
        for (int win = 0; win < 3; win++)
            CrownRushSystem.IncreaseStreak();
        Say(28, "Saying.Idle2");
    }

    [GalleryEntry(Clock = LunarNewYear, Settle = 3)]
    private static void February16() => Stage.AtHome(16, Coins);

    [GalleryEntry(Clock = LunarNewYear, Settle = 3)]
    private static void February27() => Stage.AtHome(27, Coins);

    [GalleryEntry(Clock = LunarNewYear, Settle = 3)]
    private static void February46() => Stage.AtHome(46, Coins);

    [GalleryEntry(Clock = LunarNewYear, Settle = 3)]
    private static void February46Unfolded()
    {
        Stage.AtHome(46, Coins);
        Driver.Wait(3);
        Scene.FindAll<HomeSideColumn>().Last().Toggle();
    }

    /// <summary>The left side's fold open, with the buttons whose captions are their names.</summary>
    [GalleryEntry(Clock = LunarNewYear, Settle = 3)]
    private static void February46LeftUnfolded()
    {
        Stage.AtHome(46, Coins);
        Driver.Wait(3);
        Scene.FindAll<HomeSideColumn>().First().Toggle();
    }

    [GalleryEntry(Clock = WomensDay, Settle = 3)]
    private static void March16() => Stage.AtHome(16, Coins);

    [GalleryEntry(Clock = WomensDay, Settle = 3)]
    private static void March27() => Stage.AtHome(27, Coins);

    [GalleryEntry(Clock = WomensDay, Settle = 3)]
    private static void March46() => Stage.AtHome(46, Coins);

    [GalleryEntry(Clock = June, Settle = 3)]
    private static void June16() => Stage.AtHome(16, Coins);

    [GalleryEntry(Clock = June, Settle = 3)]
    private static void June27() => Stage.AtHome(27, Coins);

    [GalleryEntry(Clock = June, Settle = 3)]
    private static void June46() => Stage.AtHome(46, Coins);

    private static void Say(int level, string key)
    {
        var character = Stage.AtHome(level, Coins).Get<UiMenu>()!.LevelVisual.Character;
        Driver.Wait(3);
        var lines = MessageConfigs.Instance;
        character.Feel(lines.idleMessages.Concat(lines.freeMessages).First(line => line.message == key), seconds: 8);
    }
}
