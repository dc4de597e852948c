/*
 * Plays the home screen from end to end: a queue of notices held up by a level, a cloud save taken
 * back after the local one is lost, and the switch of the seasonal theme. Each test brings the
 * player to the home screen first, then drives it by taps and waits, and checks what is on show or
 * stored. The restore needs two launches of one device, since what the first uploads is what the
 * second is offered.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class HomeTests
{
    [GameFact]
    public void ABannerLeftWaitingByALevelPlaysBackAtHome()
    {
        Stage.AtHome(3);
        var played = new List<int>();
        var template = new Template<Banner>("Banner", () => new Banner());
        NoticeUIs.Instance.RegisterNotice(template, _ => played.Add(1));
        NoticeUIs.Instance.RegisterNotice(template, _ => played.Add(2));

        Driver.Tap("UiMenu/Play");
        Driver.Wait(10);
        // Ten seconds inside the level must not bring out the second notice; it stays queued until
        // the player is home again.
        Assert.Equal([1], played);

        WinAtOnce();
        UntilHomeIsFree();
        Assert.Equal([1, 2], played);
    }

    [Fact]
    public void AfterTakingTheCloudSaveTheHomeScreenWorksAsEver()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Stage.AtHome(12);
            SaveGame_UI_Popup.gInstance.SShow();
            Driver.Until("SaveGame_UI_Popup/Success");
        });

        // Without its local prefs the second launch starts at step 1 like a new player's, so level
        // 12 can come back only from the cloud.
        foreach (string file in Directory.GetFiles(device.DataFolder, "prefs.*"))
            File.Delete(file);
        device.Launch(() =>
        {
            Driver.Boot();
            UntilPlaying(step: 1);
            WinAtOnce();
            Driver.Tap("SelectData_UI_Popup/Restore");
            Driver.Until<LoadUIAsync>();
            Driver.Until(() => LoadUIAsync.gInstance == null);

            // Winning level 12 and landing on 13 shows that the restored progress can be played
            // on.
            new Player([]).WinThrough(12);
            Assert.Equal(13, PersistentData.GetCurrentLevel());
        });
    }

    [GameFact, Remote("THEME_GAME", "Christmas"), Pref("THEME_GAME", "2")]
    public void TheSeasonalThemeFollowsItsSwitchInTheSettings()
    {
        var home = Stage.AtHome(13);
        Assert.True(IsDressed());

        Driver.Tap("UiMenu/Settings");
        // The theme starts switched on, so the first tap undresses the screen and the second
        // dresses it again.
        foreach (bool dressed in new[] { false, true })
        {
            Driver.Tap("UIButtonToggleTheme");
            Driver.Wait(1);
            Assert.Equal(dressed, IsDressed());
        }

        bool IsDressed() => home.GetAllInChildren<UIThemeEventControl>().Exists(slot => slot.Node.Children.Any(Sight.IsVisible));
    }

    private sealed class Banner : NoticeView
    {
        protected override void AfterPushing() => Delay.RealSeconds(timeShow, Over);
    }
}
