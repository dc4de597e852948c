/*
 * Shows home in its chapters by level and in its seasons by theme. A chapter entry calls
 * `Stage.AtHome` with a level, and two of them then give the character a feeling. A season entry
 * goes through `InSeason`, which writes the theme in two places before home is staged at level 13.
 */
namespace Quabble.Headless;

/// <summary>The home screen in every chapter and season, and the passage from one chapter to the next.</summary>
internal static class HomeGallery
{
    private const int Coins = 1250;

    [GalleryEntry]
    private static void Meadow() => Stage.AtHome(2, Coins);

    /// <summary>
    /// The `?.` leaves out the feeling, without failing, when home holds no
    /// `LevelVisualController`.
    /// </summary>
    [GalleryEntry]
    private static void Shore() => Stage.AtHome(13, Coins).GetInChildren<LevelVisualController>()?.NewDayFeeling();

    [GalleryEntry]
    private static void Canyon() => Stage.AtHome(25, Coins).GetInChildren<LevelVisualController>()?.SadFeeling();

    [GalleryEntry]
    private static void Peaks() => Stage.AtHome(37, Coins);

    [GalleryEntry]
    private static void Candy() => Stage.AtHome(59, Coins);

    [GalleryEntry]
    private static void Moon() => Stage.AtHome(67, Coins);

    [GalleryEntry]
    private static void Halloween() => InSeason(ThemeType.Halloween);

    [GalleryEntry]
    private static void Christmas() => InSeason(ThemeType.Christmas);

    [GalleryEntry]
    private static void LunarNewYear() => InSeason(ThemeType.LunarNY);

    [GalleryEntry]
    private static void Valentine() => InSeason(ThemeType.Valentine);

    [GalleryEntry]
    private static void WomensDay() => InSeason(ThemeType.WomenDay);

    [GalleryEntry]
    private static void NewChapter()
    {
        Stage.AtHome(11, Coins);
        NewAnnouncement_Popup.gInstance.Show("NewChapter", "SeashellShore");
    }

    private static void InSeason(ThemeType theme)
    {
        // The scene dresses itself from the cached value, before the fetch that confirms it.
        Prefs.SetString("THEME_GAME", Json.Write(theme));
        // With two dollar signs only doubled braces are filled in, so Christmas gives {
        // "THEME_GAME": "Christmas" }. It must name the same theme as the cached value, or the
        // fetch would bring a different one.
        byte[] remoteValues = System.Text.Encoding.UTF8.GetBytes($$"""{ "THEME_GAME": "{{theme}}" }""");
        SafeFile.Export(Path.Combine(Runtime.Options.DataDirectory, "remote-config.json"), remoteValues);
        Stage.AtHome(13, Coins);
    }
}
