namespace Quabble.Headless;

internal static class ProfileGallery
{
    [GalleryEntry]
    private static void Avatars()
    {
        BootMidGame();
        PopupProfile.gInstance.SShow();
        Driver.Tap("Avatar12");
    }

    [GalleryEntry]
    private static void Frames()
    {
        BootMidGame();
        PopupProfile.gInstance.SShow();
        Driver.Tap("Profile.Frames");
        Driver.Tap("Frame7");
    }

    [GalleryEntry]
    private static void CloudSaved()
    {
        BootMidGame();
        SaveGame_UI_Popup.gInstance.SShow();
    }

    [GalleryEntry]
    private static void CloudFailed()
    {
        Settings.Override("cloud.fail", true);
        CloudSaved();
    }

    [GalleryEntry]
    private static void CloudChoice()
    {
        BootMidGame();
        SelectData_UI_Popup.gInstance.ShowPopup(new UserData { Level = 40, Coin = 5000 });
    }

    private static void BootMidGame()
    {
        PersistentData.SetLevelUp(17);
        Driver.Boot();
    }
}
