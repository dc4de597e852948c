using Quabble.Collection;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Gameplay;

// The three ways in which a step comes on screen, and the start of play that they share.
public sealed partial class GameplayController
{
    private const int LoopSeedOffset = 1997;
    private const float MinFadeSeconds = 0.5f;

    private Routine corouLoadFirstLevel()
    {
        yield return Wait.For(corouLoadAndShow());
        if (currentPlayingLevel is { } level)
            yield return Wait.For(corouStartGame(level, isFirstLevel: true));
    }

    private Routine corouLoadFadeIn(int levelNumber, bool putsBoardInPlace, Action? onBlackSceneDone)
    {
        var fadeEnd = Time.Game + MinFadeSeconds;
        LevelLoader.Instance.ReadAhead(step1LevelData);

        // The level is built, hidden, while the cover fades in, whose frames have only the fade to draw, once its file is read; built
        // after the cover had covered, its first parts fell in the frames that announce the level and bring the board in.
        bool isCovered = false;
        var building = StartRoutine(corouBuildBehindCover(() => isCovered));
        yield return UiPopUpFade.Instance.Cover();
        isCovered = true;

        // The new level is announced under the cover, as the screen below gives way, and a board that the home screen hid is put in
        // place there. At the tap, the board's picture came in below the home screen, among the graphics that the picture of the
        // screen held, and the whole window was painted again; the level's listeners reset the board's bags, out of sight until
        // then, and tint the window beside the canvas, which paints it whole as well. All of it fell in the cover's first frame,
        // which the tap's own work fills.
        if (putsBoardInPlace)
            PutBoardInPlace();
        EventPlayNewLevel.Trigger(levelNumber);
        onBlackSceneDone?.Invoke();
        UIController.Instance.ShowNone();
        yield return Wait.For(corouLoadAndShow(building));
        if (currentPlayingLevel is not { } level)
            yield break;

        yield return Wait.Until(() => Time.Game > fadeEnd);
        UiPopUpFade.Instance.HHide();
        yield return Wait.For(corouStartGame(level, isFirstLevel: false));
    }

    /// <summary>Swaps the board's content in plain view, for the second step and for a replay.</summary>
    private Routine corouLoadFade(bool isNextStage)
    {
        Hud.ShowBtns(false, isForce: true);
        if (currentPlayingLevel != null)
            yield return Wait.For(currentPlayingLevel.fadeOutLevel());
        yield return Wait.Frame;
        yield return Wait.For(corouLoadLevel());
        if (currentPlayingLevel is not { } level)
            yield break;

        yield return Wait.Frame;
        if (isNextStage && levelDifficulty == eLevelDifficulty.Hard)
            PopUpNextStep.gInstance.ShowHardLevel();
        else if (isNextStage)
            PopUpNextStep.gInstance.ShowNormalLevel();
        yield return Wait.Frame;
        yield return Wait.For(level.corouFadeInLevel());
        yield return Wait.Frame;
        level.InitLevel();
        yield return Wait.Frame;
        yield return Wait.Seconds(0.5f);
        if (isNextStage)
            PopUpNextStep.gInstance.HHide();
        yield return Wait.For(corouStartGame(level, isFirstLevel: false));
    }

    /// <summary>Builds the first step once its file has been read ahead, or at once when the cover has covered.</summary>
    private Routine corouBuildBehindCover(Func<bool> isCovered)
    {
        yield return Wait.Until(() => isCovered() || LevelLoader.Instance.IsReadAhead(step1LevelData));
        var (asset, seed) = StepLevel();
        yield return Wait.For(LevelLoader.Instance.corouLoadLevel(asset, seed));

        // What the level's announcement under the cover reads from the files for the first time is read in the next frame, one of
        // the fade's that have only the fade to draw: the screw collector's token picture, 2 to 3.5 ms of the frame in which the cover
        // had covered. The board waits for the build alone.
        Delay.NextFrame(ReadAheadForAnnouncement);
    }

    private static void ReadAheadForAnnouncement()
    {
        ScrewCollector_TokenBag.gInstance?.ReadAhead();
        BingoEvent_TokenBag.gInstance?.ReadAhead();
    }

    private Routine corouLoadAndShow(RoutineHandle? building = null)
    {
        yield return Wait.For(corouLoadLevel(building));
        if (currentPlayingLevel is not { } level)
            yield break;

        yield return Wait.Frame;
        level.ForceShowLevel();
        level.InitLevel();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Builds the current step, or takes the build already under way. When its file is unusable there is no level afterwards, and the
    /// game is on its way home.
    /// </summary>
    private Routine corouLoadLevel(RoutineHandle? building = null)
    {
        currentPlayingLevel = null;
        if (building is null)
        {
            var (asset, seed) = StepLevel();
            yield return Wait.For(LevelLoader.Instance.corouLoadLevel(asset, seed));
        }
        else
        {
            yield return Wait.Until(() => !building.IsRunning);
        }

        currentPlayingLevel = LevelLoader.Instance.currentPlayingLevel;
        if (currentPlayingLevel is not { } level)
        {
            ResumeGame();
            GameController.Instance.AbandonBrokenLevel();
            yield break;
        }

        yield return Wait.Frame;
        level.onWin += OnWin;
        if (IsLevelNotTime)
            level.LevelData.gameMode = eGameMode.None;
        currentGameMode.Value = level.LevelData.gameMode;
        ResetLimits(level);
        yield return Wait.Frame;
    }

    /// <summary>The current step's level, and the seed that shuffles its bars' layers.</summary>
    private (LevelSO? Asset, int Seed) StepLevel()
    {
        var (asset, isLoop) = CurrentStep == 1 ? (step1LevelData, isStep1Loop) : (step2LevelData, isStep2Loop);
        return (asset, isLoop ? CurrentLevel + LoopSeedOffset : LevelLoader.NoShuffle);
    }

    // The first level's first board teaches the first move until the level is won, so a player who left during the lesson, or lost
    // the board, is taught again on return.
    private bool IsLessonBoard => CurrentLevel == 1 && CurrentStep == 1 && PersistentData.GetCurrentLevel() <= 1;

    private Routine corouStartGame(Level level, bool isFirstLevel)
    {
        IsWin = IsUsingBooster = IsPauseTime = IsTimeOut = IsTutorialBooster = IsOutMove = false;
        ResetLimits(level);
        ResumeGame();
        GameLogicController.Instance.Restart();
        Delay.NextFrame(() => UndoManager.Instance.SetUndoObjects(level));

        UIController.Instance.ShowIngame();
        Hud.ShowUI(!isFirstLevel);
        Hud.ShowBtns(false, isForce: true);
        if (IsLessonBoard)
            TutorialController.gInstance?.ShowTutorial(level);
        LevelTrack.Start(CurrentLevel, CurrentStep);

        yield return Wait.For(corouAnimateBoosterStartGame());
        yield return Wait.For(MetaLevelProgressManager.corouCheckLevelMeta(CurrentLevel, CurrentStep));
        yield return Wait.Seconds(0.1f);

        // The opening lightning may have cleared a small board all by itself.
        if (IsWin)
            yield break;

        level.StartPlay();
        SetPlayState(true);
        Hud.ShowBtns(true, isForce: false);
        EventStartGame.Trigger(CurrentLevel, CurrentStep);
        startGameTime = Time.Game;
    }
}
