/*
 * Checks which level asset is served for a level number: from the fixed lists, from the loop
 * behind them, through the sliding window of loaded levels, and after the list is chosen again.
 * ListOf builds small lists whose paths carry the list's name and a number, so a served path tells
 * where it came from.
 */
namespace Quabble.Tests;

public sealed class LevelListTests
{
    [GameFact]
    public void LevelsBeyondTheFixedOnesComeFromTheLoop()
    {
        var list = ListOf(fixedLevels: 37, loop: 10);

        // With a loop of ten, level 38 gets entry 8 and level 40 entry 0, which is the level
        // number modulo 10 and not the distance from level 37.
        var served = new[] { 37, 38, 40 }.Select(level => list.GetLevelScriptable(level, 2).Load().levelPath);

        Assert.Equal(["level 37", "loop 8", "loop 0"], served);
        Assert.Equal((false, true), (list.IsLoopLevel(37, 1), list.IsLoopLevel(38, 1)));
    }

    [GameFact]
    public void TheWindowFollowsThePlayerWithoutGaps()
    {
        // The window spans 15 levels, and levels 1 to 4 stay loaded beside it. Moving from 100 to
        // 108 keeps it at 100 to 114, 109 shifts it, and a single step back from 160 to 159 shifts
        // it at once.
        var window = new LevelWindow(ListOf(fixedLevels: 200, loop: 0));
        (int Current, int First, int Last)[] moves =
            [(100, 100, 114), (108, 100, 114), (109, 109, 123), (160, 160, 174), (159, 159, 173), (50, 50, 64)];

        foreach (var (current, first, last) in moves)
        {
            window.LoadLevels(current);
            var loaded = Enumerable.Range(1, 200).Where(level => window.GetLevelStep(level) != null);
            Assert.Equal([1, 2, 3, 4, .. Enumerable.Range(first, last - first + 1)], loaded);
        }

        // Entry 99 is level 100, which was loaded early on and must be released once the window
        // has left it.
        Assert.Null(window.List.step1s[99].asset);
    }

    [GameFact]
    public void AListWithoutALoopServesWhatItHasAndSaysWhy()
    {
        var window = new LevelWindow(ListOf(fixedLevels: 8, loop: 0));

        window.LoadLevels(6);

        Assert.NotNull(window.GetLevelStep(8));
        Assert.Null(window.GetLevelStep(9));
        // The window reaches well past level 8, yet the missing levels are reported by one error,
        // not one for each.
        Assert.Contains("Level 9", Assert.Single(Logged.Errors));
    }

    [GameFact]
    public void TheListIsChosenAgainTwoSecondsAfterTheLevelChanges()
    {
        Driver.Boot();
        Driver.Wait(3);
        RemoteConfigControl.levelFrMKT = new LevelFromMKT { userClass = "Purchase", levelType = "Level_IAP" };
        RemoteConfigControl.levelTypeForUser = LevelManager.TypeLevel.Level_TEST;
        PersistentData.SetLevelUp(90);
        // The new settings are in place, but the old list still answers until the delay has
        // passed, and it has no level 90.
        Assert.Null(LevelManager.GetLevelAssetReference(90, 1));
        Driver.Wait(2.1f);
        Assert.Equal(LevelManager.TypeLevel.Level_TEST, LevelManager.LevelType);
        Assert.NotNull(LevelManager.GetLevelAssetReference(90, 1));

        // Without a country code the marketing entry did not apply and the user's default type was
        // chosen. Once the code matches the player's country, its Level_IAP wins.
        RemoteConfigControl.levelFrMKT.countryCode = ProfileManager.country;
        PersistentData.LevelUp();
        Driver.Wait(2.1f);
        Assert.Equal(LevelManager.TypeLevel.Level_IAP, LevelManager.LevelType);
    }

    private static LevelList ListOf(int fixedLevels, int loop)
    {
        static AssetRefLevel<LevelSO>[] Steps(string name, int first, int count) =>
        [
            .. Enumerable.Range(first, count)
                .Select(number => new AssetRefLevel<LevelSO>(name) { asset = new LevelSO { levelPath = $"{name} {number}" } }),
        ];

        return new LevelList
        {
            step1s = Steps("level", 1, fixedLevels),
            step2s = Steps("level", 1, fixedLevels),
            loopStep1 = Steps("loop", 0, loop),
            loopStep2 = Steps("loop", 0, loop),
        };
    }
}
