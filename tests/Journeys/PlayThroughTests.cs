/*
 * Plays one player's first 62 levels on a single device in six launches, with the clock moved on a
 * day after each, so progress carries over from one sitting to the next. Each sitting's Player
 * adds to the shared met list, and the levels recorded there are compared after the last sitting
 * with the fixed points at which each popup is due.
 */
namespace Quabble.Tests;

public sealed class PlayThroughTests
{
    [Fact]
    public void ANewPlayerWinsSixtyTwoLevelsOverSeveralDaysAndMeetsEverythingOnTheWay()
    {
        // A week on, the screw collector's window of days 11 to 13 of the cycle opens on the day that the player reaches its level.
        using var device = new TestDevice();
        device.Clock += TimeSpan.FromDays(7);
        var met = new List<string>();
        // Each number is the last level of a sitting: the first covers levels 1 to 3, the second 4
        // to 12, and so on.
        foreach (int lastLevel in new[] { 3, 12, 25, 38, 50, 62 })
        {
            device.Launch(() =>
            {
                Driver.Boot();
                new Player(met).WinThrough(lastLevel);
                Driver.Wait(2);

                Assert.Equal(lastLevel + 1, PersistentData.GetCurrentLevel());
                Assert.Empty(Initialization.Failures);
                Assert.Empty(Logged.Errors);
                Assert.DoesNotContain(Logged.Warnings, warning => warning.StartsWith("Translation not found"));
                Assert.True(EventSystem.Enabled && !UIController.Instance.IsTouchLocked);
                Assert.Empty(OwedRewards.All);
            });
            device.Clock += TimeSpan.FromDays(1);
        }

        Assert.Equal([1], LevelsOf("TutorialController"));
        Assert.Equal([2, 5, 11, 22], LevelsOf("PopupUnlockBooster"));
        Assert.Equal([8, 13, 18, 24, 31, 37], LevelsOf("MetaLevelProgress_UI_PopupIntroduce"));
        Assert.Equal([5, 15, 25, 35, 45, 55], LevelsOf("PopupXReward"));
        Assert.Equal([9, 19, 29, 39, 49, 59], LevelsOf("PopupUnlockSkinChest"));
        Assert.Equal([11, 21, 33, 46, 61], LevelsOf("NewAnnouncement_Popup"));
        Assert.Single(LevelsOf("RateGameController"));
        Assert.NotEmpty(LevelsOf("ScrewCollector_Help_Popup"));

        // Without paying, four levels buy about one booster: they cost 750 to 1000 coins, and a continue 600.
        device.Launch(() => Assert.InRange(PersistentData.GetCoin() * 4 / 62, 750, 1100));

        // An entry of met reads as a name, a space and a level, so "PopupXReward 5" yields 5 for
        // PopupXReward.
        IEnumerable<int> LevelsOf(string what) => met.Select(entry => entry.Split(' '))
            .Where(entry => entry[0] == what).Select(entry => int.Parse(entry[1]));
    }
}
