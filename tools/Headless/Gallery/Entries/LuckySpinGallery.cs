/*
 * Puts the game into one state of the lucky wheel per entry and leaves it there. Stage.AtHome
 * comes first, as the taps need the home screen; button taps or direct calls then lead on.
 */
namespace Quabble.Headless;

internal static class LuckySpinGallery
{
    [GalleryEntry]
    private static void WheelFree()
    {
        Stage.AtHome(12, coins: 450);
        Driver.Tap("LuckySpin");
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void WheelSpinning()
    {
        Stage.AtHome(12, coins: 450);
        Driver.Tap("LuckySpin");
        Driver.Tap("SpinButton");
        Driver.Wait(2);
    }

    [GalleryEntry]
    private static void WheelForCoins()
    {
        Stage.AtHome(12, coins: 450);
        // Spent before the wheel is opened, so that it comes up with the free spin already gone.
        LuckySpinManager.SpinFree();
        Driver.Tap("LuckySpin");
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void Jackpot()
    {
        Stage.AtHome(12, coins: 450);
        Driver.Tap("LuckySpin");
        Jackpot_UI_Popup.gInstance.SShow();
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void LockedButton() => Stage.AtHome(4);
}
