/*
 * Runs the start of the game through Driver, from the launcher over the loading screen to
 * gameplay, and checks the loading language, the online clock, the stored country and the offline
 * notice. Settings overrides simulate a failing clock or network, and lifting one in mid-test
 * shows that the game recovers by itself.
 */
namespace Quabble.Tests;

public sealed class StartUpTests
{
    [GameFact]
    public void TheLauncherHandsOverToALoadingScreenThatOutlivesItsSceneAndThenLeaves()
    {
        Driver.Launch();
        // The launcher must still be current after 1.4 seconds and have handed over by 1.7.
        Driver.Wait(1.4f);
        Assert.Equal(LauncherScene.SceneName, Scene.CurrentName);
        Driver.Wait(0.3f);
        Assert.Equal(LoadingScene.Name, Scene.CurrentName);

        Driver.Until(() => Scene.CurrentName == GameplayScene.Name, seconds: 3.4f);
        // The gameplay scene is already current here, so the loading screen has survived the
        // change of scene.
        Assert.True(Driver.Sees<LoadUIAsync>());
        Driver.Wait(0.8f);
        Assert.Null(LoadUIAsync.gInstance);
        Assert.Empty(Initialization.Failures);
    }

    [GameFact]
    public void TheLoadingScreenSpeaksThePlayersLanguage()
    {
        Stage.SetLanguage("German");
        Driver.Launch();

        var shown = Sight.Texts(Driver.Until<LoadUIAsync>().Node);

        Assert.Equal("German", Localization.Language);
        Assert.Contains(Localization.Get("Wait.Loading"), shown);
    }

    [GameFact, Setting("clock.fail", true), Setting("location.country", "VN")]
    public void TheOnlineClockKeepsAskingAndTheCountryIsStoredInLowerCase()
    {
        Driver.Boot();
        // While the clock fails, the date must be the default value and not one taken from the
        // device.
        Assert.Equal((false, default), (OnlineDateTimeUtility.IsSuccess, OnlineDateTimeUtility.GetDateTimeToday()));
        Assert.Equal("vn", ProfileManager.country);

        Settings.Override("clock.fail", false);
        Driver.Until(() => OnlineDateTimeUtility.IsSuccess, seconds: 63);
        Assert.Equal(Clock.UtcNow, OnlineDateTimeUtility.currentDateTime, TimeSpan.FromSeconds(1.1));
    }

    [GameFact, Setting("network.offline", true)]
    public void TheOfflineNoticeSparesTheFirstLevelReturnsAfterARetryAndLeavesWithTheConnection()
    {
        RemoteConfigControl.IsCheckInternet = true;
        Scene.Add(new InternetChecker());
        Driver.Wait(1);
        Assert.False(Driver.Sees("OfflineNotice"));

        PersistentData.SetLevelUp(2);
        // Still offline, so the notice must be back at full opacity two seconds after this tap.
        Driver.Tap("Offline.Retry");
        Driver.Wait(2);
        Assert.Equal(1, Driver.Until("OfflineNotice", seconds: 0).Opacity);

        Settings.Override("network.offline", false);
        Driver.Wait(1.5f);
        Assert.False(Driver.Sees("OfflineNotice"));
    }
}
