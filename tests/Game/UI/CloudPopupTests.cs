/*
 * Saves progress by hand, deletes the device's local preferences, and checks that the next launch
 * offers the saved progress and brings back level, coins and avatar once the player chooses it.
 */
namespace Quabble.Tests;

public sealed class CloudPopupTests
{
    [Fact]
    public void ProgressSavedByHandIsRestoredOnAnEmptyInstallation()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            PersistentData.SetLevelUp(12);
            PersistentData.AddCoin(900, eSourceType.GameReward, "test");
            ProfileManager.UnlockAvatar(9);
            Driver.Boot();
            SaveGame_UI_Popup.gInstance.SShow();
            Driver.Until("SaveGame_UI_Popup/Success");
            SaveGame_UI_Popup.gInstance.HHide();

            Settings.Override("network.offline", true);
            SaveGame_UI_Popup.gInstance.SShow();
            Driver.Until("SaveGame_UI_Popup/Failure");
        });

        // Both launches share one device, and only the prefs files go, which makes the second
        // launch start without local progress.
        foreach (string file in Directory.GetFiles(device.DataFolder, "prefs.*"))
            File.Delete(file);
        device.Launch(() =>
        {
            Driver.Boot();
            Assert.True(SaveLoadDataFrServer.Instance?.IsForceSelectData());
            SelectData_UI_Popup.gInstance.ShowPopup(SaveLoadDataFrServer.Instance!.GetUserData()!);
            Driver.Tap("Restore");
            Driver.Until<LoadUIAsync>();
            // Restoring goes through the loading screen, so the values are read only after it has
            // appeared and gone again.
            Driver.Until(() => LoadUIAsync.gInstance == null);

            Assert.Equal((12, 900, true), (PersistentData.GetCurrentLevel(), PersistentData.GetCoin(), ProfileManager.IsUnlockedAvatar(9)));
            Assert.False(SaveLoadDataFrServer.IsSelectDataServer);
            Assert.Single(Scene.FindAll<SaveLoadDataFrServer>());
        });
    }
}
