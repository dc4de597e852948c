/*
 * Shows one launch sequence at two moments, told apart only by Settle, and the offline notice over
 * a booted game.
 */
namespace Quabble.Headless;

internal static class StartGallery
{
    [GalleryEntry(Settle = 1.3f)]
    private static void Launcher() => Driver.Launch();

    [GalleryEntry(Settle = 2.6f)]
    private static void Loading() => Driver.Launch();

    [GalleryEntry]
    private static void Offline()
    {
        Driver.Boot();
        Scene.Find<InternetChecker>()!.Show();
    }
}
