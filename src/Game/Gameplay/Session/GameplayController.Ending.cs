using Quabble.Collection;
using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Gameplay;

// How a step is won, and how a level is won or given up.
public sealed partial class GameplayController
{
    private const float CelebrationSeconds = 2.5f;

    /// <summary>The won level as it was kept when its last board cleared; null once a new level begins.</summary>
    public KeptWin? KeptWin { get; private set; }

    public void OnWin()
    {
        if (IsWin)
            return;

        IsWin = true;

        // Lightning goes on striking behind a popup, whose offer would then stand over the next board.
        PopupPause.HideIfShown();
        PopUpBooster.HideIfShown();

        GameLogicController.Instance.Restart();
        SetPlayState(false);
        IsPauseTime = false;
        EventWinStep.Trigger(CurrentLevel, CurrentStep);
        GameplayDataRecorder.gameplayData.SetTimeEnd(GetGameTime());
        LevelTrack.Win(CurrentLevel, CurrentStep, GameplayDataRecorder.gameplayData);

        // The level is won from here on, whenever the game may be closed during the celebration that follows.
        if (CurrentStep == 2)
            KeepWin();
        StartRoutine(corouWin());
    }

    public void NextPhase()
    {
        CurrentStep = 2;
        Hud.SetPhase(CurrentStep);
        StartRoutine(corouLoadFade(isNextStage: true));

        // Entering the second step counts as the first attempt at it.
        UserDiversityManager.AddReplayLevel(1);
    }

    public void WinLevel()
    {
        if (LevelEndRules.Pending is null)
            KeepWin();
        StartRoutine(corouWinLevel());
    }

    /// <summary>Hands the won level's coin bag to the screen that pays it out; null when it holds nothing or is paid already.</summary>
    public CoinBagPayout? TakeCoinBag()
    {
        var bag = KeptWin?.Coins;
        if (KeptWin is { } kept)
            KeptWin = kept with { Coins = null };
        return bag;
    }

    /// <summary>Winds up a level that the player gives up; the caller then goes home or starts it again.</summary>
    public Routine corouLoseGame()
    {
        if (currentPlayingLevel is not { } level)
            yield break;

        Hud.ShowBtns(false, isForce: true);
        UIController.Instance.ShowNone();
        var statistics = GameplayDataRecorder.gameplayData;
        statistics.SetBarLeft(level.GetBarLeft());
        statistics.SetTimeEnd(GetGameTime());
        yield return Wait.Frame;

        var hasFreeHole = level.GetFreeHole() > 0;
        GameLogicController.Instance.UnSelectBolt();
        GameLogicController.Instance.Restart();
        DestroyLevel();
        LevelTrack.Lose(CurrentLevel, CurrentStep, statistics, hasFreeHole);
        EventLoseLevel.Trigger(CurrentLevel, CurrentStep);
        LevelManager.SetLevelLose(CurrentLevel);

        // Above the climb's checkpoint a give-up costs a balloon, which the player sees pop before going on.
        if (GameEventManager.ScrewUpEvent.IsInStreak() && ClimbPopup() is { } climb)
            yield return Wait.For(climb.corouAnimatePopBallon());
    }

    private static ScrewUp_UI_PopupMain? ClimbPopup()
    {
        try
        {
            return ScrewUp_UI_PopupMain.gInstance;
        }
        catch (Exception error)
        {
            Log.Error($"The climb could not show its balloons after a give-up: {error.Message}");
            return null;
        }
    }

    private Routine corouWin()
    {
        if (currentPlayingLevel is { } level)
            yield return Wait.For(TokenScrews.corouCollect(level.gameConponents.OfType<Bolts>()));

        UIController.Instance.ShowNone();
        Hud.ShowBtns(false, isForce: false);
        yield return Wait.Seconds(0.5f);

        if (CurrentStep == 2 || !RemoteConfigControl.IsTestWinStep)
        {
            PopupCompleteStep.gInstance.SShow();
            SoundController.gInstance?.PlayEndGameSound();
            yield return Wait.Seconds(CelebrationSeconds);
        }

        if (CurrentStep == 1)
            NextPhase();
        else
            yield return Wait.For(corouWinLevel());
    }

    private Routine corouWinLevel()
    {
        UserDiversityManager.SetSkillScoreInLv(CurrentLevel);

        // The prompt stops game time, so this second runs only once it has closed.
        var askedForRating = RateGameController.Instance.CheckShowRateGame();
        if (askedForRating)
            yield return Wait.Seconds(1);

        DestroyLevel();
        if (askedForRating)
            GameController.Instance.EndGame();
        else
            GameController.Instance.ShowAdsAndEndGame();
        LevelEndRules.Finish();
        AdjustEventTracking.OnWinLevel(CurrentLevel);
    }

    private void KeepWin()
    {
        var (collector, bingo) = TokenScrews.Promised(currentPlayingLevel?.gameConponents.OfType<Bolts>() ?? []);
        KeptWin = LevelEndRules.Keep(CurrentLevel, CoinBagController.Coins, collector, bingo);
    }
}
