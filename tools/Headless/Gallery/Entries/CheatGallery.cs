/*
 * Shows the cheat panel in a level and the tester's status at home. The entries override the
 * tester flag before they set the stage, and the two panel entries open the panel through the
 * touches of `OpenPanel`.
 */
namespace Quabble.Headless;

internal static class CheatGallery
{
    [GalleryEntry]
    private static void CheatPanel()
    {
        Settings.Override(TesterFlag.Key, true);
        Stage.InLevel(12, coins: 450);
        OpenPanel();
    }

    [GalleryEntry]
    private static void CheatPanelEnd()
    {
        Settings.Override(TesterFlag.Key, true);
        Stage.InLevel(12, coins: 450);
        OpenPanel();
        // Two upward drags of 1,600 each, to carry the panel towards its end.
        Driver.Drag(540, 1900, 540, 300, 0.5f);
        Driver.Drag(540, 1900, 540, 300, 0.5f);
        Driver.Wait(1);
    }

    [GalleryEntry]
    private static void TesterStatus()
    {
        Settings.Override(TesterFlag.Key, true);
        Stage.AtHome(12, coins: 450);
        Driver.Wait(2);
    }

    /// <summary>Three quick presses in the gap at the top, the last one held.</summary>
    private static void OpenPanel()
    {
        var corner = new Vector2(260, 100);
        for (int press = 0; press < 3; press++)
        {
            Driver.Touch(corner, down: true);
            Driver.Step(2);
            // The third press, number 2, stays down here, so the 1.3-second wait turns it into a
            // long press before the release below.
            if (press < 2)
            {
                Driver.Touch(corner, down: false);
                Driver.Step(2);
            }
        }

        Driver.Wait(1.3f);
        Driver.Touch(corner, down: false);
        Driver.Wait(1);
    }
}
