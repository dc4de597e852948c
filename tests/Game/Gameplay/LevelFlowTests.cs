/*
 * Follows a level from launch to its end: boot, loading, the clock, start boosters, winning in two
 * steps, and the ways a load can fail or a session can be cut short. Saved progress is set before
 * the game boots, because the boot reads it. Most tests then act through the driver and the Stage
 * helpers, wait for a state such as UntilPlaying or UntilHome, and compare saved data, events,
 * toasts or logs. Tests about restarts launch one TestDevice twice, so that the second launch
 * finds what the first one saved.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class LevelFlowTests
{
    [Fact]
    public void OnlyTheVeryFirstLaunchGoesStraightIntoALevel()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            Driver.Boot();
            Assert.Equal((true, 1), (Session.IsPlaying, Session.CurrentLevel));
            Assert.False(Driver.Sees("Pause"));
        });
        // The same device is launched again, so this boot finds the progress of the first and must
        // stop at the menu with no level built.
        device.Launch(() =>
        {
            Driver.Boot();
            Assert.Equal(UIController.UIState.Menu, UIController.Instance.currentState);
            Assert.Null(Session.currentPlayingLevel);
        });
    }

    [GameFact]
    public void ALevelIsWonOnceAfterItsSecondStep()
    {
        Stage.InLevel(3);
        List<string> heard = [];
        bool paused = false;
        PopupPause.gInstance.RegisterOnShowStart(() => paused = true);
        EventWinStep.Register((level, step) => heard.Add($"step {level}.{step}"));
        EventWinLevel.Register(level => heard.Add($"level {level}"));

        // The win is already under way when OnWin, Replay and TimeOut are called. None of them may
        // count a second win, restart the step or turn it into a loss.
        Stage.ClearBoard();
        Session.OnWin();
        Session.Replay();
        Session.TimeOut();
        Driver.Until<PopupCompleteStep>();
        Driver.Until<PopUpNextStep>();
        UntilPlaying(step: 2);
        // Clearing step 1 leaves the saved level at 3; it becomes 4 only once step 2 is cleared
        // too.
        Assert.Equal(3, PersistentData.GetCurrentLevel());
        Stage.ClearBoard();
        UntilHome();

        Assert.Equal(["step 3.1", "step 3.2", "level 3"], heard);
        Assert.Equal(4, PersistentData.GetCurrentLevel());
        Assert.Equal(
            ["_start 1", "_end 1 _win 100", "_start 2", "_end 2 _win 100"],
            LevelRecords("action_name", "step", "result", "progress"));
        Assert.False(paused);
    }

    [GameFact]
    public void ALevelBuiltOverFramesShowsAndMovesNothingUntilItIsWholeAndIsTheLevelBuiltAtOnce()
    {
        Stage.InLevel(3);
        // The longest level text is chosen so that the build is spread over several frames; a
        // small level could be finished too soon to observe.
        var file = Resources.List("LevelAssets", ".json").Select(Resources.RequiredTable<LevelSO>)
            .MaxBy(asset => Resources.Text(asset.levelPath + ".txt")!.Length)!;
        var loading = App.StartRoutine(LevelLoader.Instance.corouLoadLevel(file, LevelLoader.NoShuffle));
        HashSet<int> framesWithNewParts = [];
        int built = 0;
        while (loading.IsRunning)
        {
            Driver.Step();
            if (LevelLoader.Instance.currentPlayingLevel is not { } building)
                continue;

            // The parts are inactive during the build, so a search without includeInactive would
            // find none and the checks would pass on an empty list.
            var parts = building.Node.GetAllInChildren<BoardObject>(includeInactive: true);
            Assert.All(parts, part => Assert.False(part.Node.ActiveInHierarchy, $"{part.Node} shows before the level is whole"));
            Assert.All(building.Node.GetAllInChildren<Bar>(includeInactive: true), bar => Assert.True(bar.rigid.IsKinematic));
            // A frame is recorded only when the number of parts has grown, so the set counts
            // frames that really built something.
            if (parts.Count > built)
                (built, _) = (parts.Count, framesWithNewParts.Add(Time.Frame));
        }

        var level = LevelLoader.Instance.currentPlayingLevel!;
        var atOnce = Scene.Add(new Level());
        atOnce.CreateLevel(LevelData.Parse(AESEncryptionHelper.AESDecryption(Resources.Text(file.levelPath + ".txt")!)));
        // Each piece becomes text with its type, id, local position and parent, in tree order, so
        // one string comparison also catches pieces built in another order or under another
        // parent.
        static string Pieces(Level board) => string.Join(' ', board.Node.GetAllInChildren<BoardObject>(includeInactive: true)
            .Select(piece => $"{piece.GetType().Name}{piece.InstanceId}@{piece.Node.LocalPosition}/{piece.Node.Parent?.Name}"));
        Assert.Equal(Pieces(atOnce), Pieces(level));
        // This guards the test itself: had the level come in one or two frames, the checks inside
        // the loop would have shown little.
        Assert.True(level.bars.Length > 12 && framesWithNewParts.Count > 2, $"{level.bars.Length} bars came in {framesWithNewParts.Count} frames");
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnUnusableLevelFileLeadsHomeWithoutALoss(int step)
    {
        PersistentData.SetLevelUp(3);
        Driver.Boot();
        // For step 2 the first step loads and is cleared normally, so the failure strikes in the
        // middle of a level rather than at its start.
        LevelManager.GetLevelAssetReference(3, step)!.levelPath = "Levels/gone";
        List<string> toasts = [];
        EventNotification.Register((key, _) => toasts.Add(key));

        GameController.Instance.PlayNormalLevel();
        if (step == 2)
        {
            UntilPlaying(step: 1);
            Stage.ClearBoard();
        }

        Driver.Until(() => toasts.Count > 0, "the toast");
        UntilHome();
        Assert.Equal(["General.DownloadLevel"], toasts);
        Assert.Contains("Levels/gone", Assert.Single(Logged.Errors));
        Assert.False(UiPopUpFade.Instance.IsShow);
        // The level stays at 3 with no retry counted, and no line from sadMessages is on screen: a
        // file that fails to load is not treated as the player's loss.
        Assert.Equal((3, 0), (PersistentData.GetCurrentLevel(), RetryCounter.GetRetryCount()));
        var sadLines = MessageConfigs.Instance.sadMessages.Select(line => Localization.Get(line.message));
        Assert.DoesNotContain(Sight.Texts(), sadLines.Contains);
    }

    // The remote values are in before the game's scene picks its list, so the list that they name is the one to damage.
    [GameFact, Remote("LEVEL_TYPE_FOR_USER_DEFAULT", "Level_TEST")]
    public void AnEmptyEntryInALevelListIsNamedAndItsLevelRefused()
    {
        PersistentData.SetLevelUp(3);
        // The lists count from 0, so entry 2 belongs to level 3. Only its second step is empty,
        // yet the level is refused without step 1 being cleared.
        Resources.RequiredTable<LevelList>("LevelLists/LevelList_NewMeta").step2s[2] = null!;
        Driver.Boot();
        List<string> toasts = [];
        EventNotification.Register((key, _) => toasts.Add(key));

        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => toasts.Count > 0, "the toast");
        UntilHome();
        Assert.Contains("Level 3 cannot be loaded: entry 2 of step2s in LevelLists/LevelList_NewMeta is empty", Logged.Errors);
    }

    [GameFact]
    public void TheClockRunsOnlyWhileTheLevelIsPlayed()
    {
        Stage.InLevel(3);
        Assert.InRange(Session.TimeLeft, 178, 180);

        Driver.Tap("Pause");
        var paused = Session.TimeLeft;
        Driver.Wait(10);
        Assert.Equal(paused, Session.TimeLeft);
        Assert.False(Physics.AutoStep);

        Driver.Tap("PopupPause/Continue");
        Driver.Wait(3.1f);
        Assert.InRange(paused - Session.TimeLeft, 3, 4);
        // The label is minutes and seconds: with 175 seconds left it reads 02:55. The subtraction
        // fits only from 130 to 179 seconds, which the short play time here ensures.
        Assert.Contains($"02:{Session.TimeLeft - 120}", Sight.Texts());
    }

    [GameFact]
    public void StartBoostersAddToTheClockAndStrikeBeforePlayBegins()
    {
        PersistentData.SetLevelUp(39);
        PersistentData.AddBoosterAmount(eBoosterType.Lightning, 1, "test", isTutorial: true);
        PersistentData.AddInfinityBooster(eBoosterType.ExtraTime, 30);
        CrownRushSystem.SetOpenFirstTime(true);
        SupriseGift_Core.Received();
        Driver.Boot();
        PopupStartGame.gInstance.SShow();

        Driver.Tap("StartLightning");
        Driver.Tap("PopupStartGame/Play");
        UntilPlaying(step: 1);

        Assert.Equal(eGameMode.Time, Session.gameMode);
        // Only Lightning is tapped in the popup, so the 30 extra seconds come from the unlimited
        // ExtraTime without being chosen. Lightning has removed two bars by the time play begins.
        Assert.InRange(Session.TimeLeft - LiveLevel.levelTime, 29, 30);
        Assert.Equal(LiveLevel.GetTotalBar() - 2, LiveLevel.GetBarLeft());
        Assert.Equal(0, PersistentData.GetBoosterAmount(eBoosterType.Lightning));
    }

    [GameFact]
    public void AStartBonusComesOnTopOfAVipsLongerClock()
    {
        PersistentData.SetLevelUp(3);
        VipManager.PurchaseVip3Day();
        Driver.Boot();

        GameController.Instance.PlayCurrentLevel([eBoosterType.ExtraTime]);
        UntilPlaying(step: 1);

        // The VIP factor applies to the level's 180 seconds alone: 180 × 1.3 + 30 = 264.
        // Multiplying the bonus as well would give 273 and miss the range.
        Assert.InRange(Session.TimeLeft, 180 * 1.3f + 28.9f, 180 * 1.3f + 30.1f);
    }

    [GameFact]
    public void AWarningShowsWhileNoHoleIsFree()
    {
        Stage.InLevel(3);
        var freeHoles = LiveLevel.boardHoles.Where(hole => hole.linkBolts == null).ToList();

        // Linking the free holes to one screw makes them count as taken without moving anything.
        // The list is kept so that exactly these holes can be freed again.
        freeHoles.ForEach(hole => hole.linkBolts = LiveLevel.bolts[0]);
        // The warning is still absent after 1.9 seconds and present by 3.5, so a briefly full
        // board does not raise it.
        Driver.Wait(1.9f);
        Assert.False(Driver.Sees<PopupWarningLose>());
        Driver.Wait(1.6f);
        Assert.True(Driver.Sees("WarningBar"));

        freeHoles.ForEach(hole => hole.linkBolts = null);
        Driver.Wait(1.1f);
        Assert.False(PopupWarningLose.gInstance.IsShow);
    }

    // The window's close button during the celebration, or during the home screen's count of the coins, loses nothing of the win.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2)]
    [InlineData(5)]
    public void ALevelQuitAfterItsLastBoardClearsIsWonOnceAtTheNextStart(float seconds)
    {
        using var device = new TestDevice();
        var (coins, bag) = (0, 0);
        device.Launch(() =>
        {
            Stage.InLevel(6, coins: 100);
            Stage.ClearBoard();
            UntilPlaying(step: 2);
            // The bag must hold coins when the game is quit, or their loss would go unnoticed; the
            // check for bag > 0 below makes sure of it.
            CoinBagController.Instance.IncreaseCoin();
            Stage.ClearBoard();
            Driver.Wait(seconds);
            (coins, bag) = (100, CoinBagController.Coins);
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Wait(3);
            Assert.Equal((7, coins + bag), (PersistentData.GetCurrentLevel(), PersistentData.GetCoin()));
            Assert.True(bag > 0);
            // Once the win has been paid out, nothing may remain pending or owed.
            Assert.Null(LevelEndRules.Pending);
            Assert.Empty(OwedRewards.All);
        });
    }
}
