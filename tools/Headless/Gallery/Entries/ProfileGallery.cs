/*
 * Shows the profile popup with an avatar or a frame picked, and the cloud save's outcomes, all
 * from home at one shared level.
 */
namespace Quabble.Headless;

internal static class ProfileGallery
{
    private const int Level = 17;

    [GalleryEntry]
    private static void Avatars()
    {
        Stage.AtHome(Level);
        PopupProfile.gInstance.SShow();
        Driver.Tap("Avatar12");
    }

    [GalleryEntry]
    private static void Frames()
    {
        Stage.AtHome(Level);
        PopupProfile.gInstance.SShow();
        Driver.Tap("Profile.Frames");
        Driver.Tap("Frame7");
    }

    [GalleryEntry]
    private static void CloudSaved()
    {
        Stage.AtHome(Level);
        SaveGame_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void CloudFailed()
    {
        // Set before CloudSaved runs, so that the same steps end in the failure.
        Settings.Override("cloud.fail", true);
        CloudSaved();
    }

    [GalleryEntry]
    private static void CloudChoice()
    {
        Stage.AtHome(Level);
        // Level 40 stands against the local 17, so the two choices differ visibly.
        SelectData_UI_Popup.gInstance.ShowPopup(new UserData { Level = 40, Coin = 5000 });
    }
}
