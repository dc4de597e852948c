/*
 * Launches the game twice on one TestDevice: the first run changes the settings by taps, and the
 * second reads them back from what the device kept.
 */
namespace Quabble.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_switches_and_the_language_chosen_in_the_settings_survive_a_restart()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Driver.Boot();
            PopupSetting.gInstance.SShow();
            Driver.Tap("PopupSetting/UIButtonToggleMusic");
            Driver.Tap("PopupSetting/Dropdown");
            Driver.Tap("Italiano");
            Driver.Until("Impostazioni");
        });

        device.Launch(() =>
        {
            Driver.Boot();
            // Sound was never touched, so its true shows that only music was switched off.
            Assert.Equal((false, true, "Italian"), (PersistentData.Music.Value, PersistentData.Sound.Value, Localization.Language));
        });
    }
}
