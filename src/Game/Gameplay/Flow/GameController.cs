/*
 * Starts the game and switches it between the menu and a level, telling listeners through
 * onStateChange. Begin first settles a win that is still pending, then opens either the first
 * level or the menu. The play methods clear the old board before they hand both steps of a level
 * to the gameplay session. A level is left either through FadeToMenu, which clears the board
 * behind a cover, or through EndGame, which has no fade of its own.
 */
using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>Moves the game between the home screen and a level.</summary>
public sealed class GameController : sSingleton<GameController>
{
    public enum GameState
    {
        Menu = 0,
        Playing = 1,
    }

    private const string FirstTimeKey = "FirstTime";
    private const string InterEndGameScriptKey = "Inter_EndGame_Script";
    private const string EveryLevelScript = "0";
    private const string EndGamePlacement = "inter_ingame_to_endgame";

    /// <summary>The longest that the start waits for the live events to listen, before it raises a win that the last run left.</summary>
    private const float EventsStartSeconds = 5;

    public event Action<GameState>? onStateChange;

    public GameState currentState { get; private set; }

    private static UIController Screens => UIController.Instance;
    private static GameplayController Session => GameplayController.Instance;

    protected override void Start() => StartRoutine(Begin());

    public void PlayFirstLevel()
    {
        Session.ClearGameplay();
        // The state changes in the callback given to Play, whereas PlayNormalLevel switches it as
        // soon as its call returns.
        Session.Play(1, LevelManager.GetLevelAssetReference(1, 1), LevelManager.GetLevelAssetReference(1, 2), isFirstLevel: true,
            () => SwitchState(GameState.Playing));
    }

    public void PlayNormalLevel()
    {
        // Tested before anything is cleared, so a missing level leaves the current board and state
        // untouched and only raises a notification.
        if (LevelManager.GetLevelAssetReference(PersistentData.GetCurrentLevel(), 1) == null)
        {
            NotifyLevelMissing();
            return;
        }

        PlayCurrentLevel([]);
        SwitchState(GameState.Playing);
    }

    /// <summary>
    /// Leaves currentState alone, so a replay raises no onStateChange from here.
    /// </summary>
    public void ReplayLevel() => PlayCurrentLevel([]);

    public void NextLevel() => PlayNormalLevel();

    /// <summary>Starts the player's current level behind the fade, with the boosters picked for its start.</summary>
    public void PlayCurrentLevel(eBoosterType[] startBoosters, Action? onFadeShowDone = null)
    {
        var level = PersistentData.GetCurrentLevel();
        Session.ClearGameplay();
        Session.Play(level, LevelManager.GetLevelAssetReference(level, 1), LevelManager.GetLevelAssetReference(level, 2),
            isFirstLevel: false, onFadeShowDone);
        Session.SetLoopConfig(LevelManager.IsLoopLevel(level, 1), LevelManager.IsLoopLevel(level, 2));
        Session.SetBoosterStartGame(startBoosters);
    }

    /// <summary>
    /// Shows no menu screen itself; Begin and FadeToMenu bring one up just before they call this.
    /// </summary>
    public void Menu()
    {
        Board.Prefetch();
        SwitchState(GameState.Menu);
        VipManager.CheckRewardAndShowPopup();
    }

    public void FadeInGameToMenu(Action? onFadeDone) => StartRoutine(FadeToMenu(onFadeDone, isLoss: true));

    /// <summary>Returns home from a level whose file turned out to be unusable; no loss is counted, and none is shown.</summary>
    public void AbandonBrokenLevel() => StartRoutine(FadeToMenu(NotifyLevelMissing, isLoss: false));

    public void ShowAdsAndEndGame()
    {
        Log.Info("ShowAdsAndEndGame");
        // The script goes through the prefs: an empty remote value is not stored, so the last
        // stored one still decides below which interstitial is asked for.
        App.SafeCall(() =>
        {
            var script = SdkBridge.GetRemoteConfigData("inter_winlevel_script", EveryLevelScript);
            if (!string.IsNullOrEmpty(script))
                Prefs.SetString(InterEndGameScriptKey, script);
        });

        if (Prefs.GetString(InterEndGameScriptKey, EveryLevelScript) == EveryLevelScript)
            SdkBridge.ShowInterstitial(null, null, EndGamePlacement);
        else
            SdkBridge.ShowInterstitialEndLevel(null, null, EndGamePlacement);
        // Follows the ad request directly instead of running from a callback of it.
        EndGame();
    }

    public void EndGame()
    {
        Log.Info("EndGame");
        Screens.ShowMenuFromEndGame();
        SwitchState(GameState.Menu);
    }

    public void SwitchState(GameState newState)
    {
        // Set before the event is raised, so a listener that reads currentState sees the new
        // state. The event is raised even when the state stays the same.
        currentState = newState;
        onStateChange?.Invoke(newState);
    }

    public static void UnlockAllSkin()
    {
        BaseItemConfig[] skins =
            [.. ScrewItemConfig.GetAll(), .. BoardItemConfig.GetAll(), .. BackgroundItemConfig.GetAll(), .. CharacterItemConfig.GetAll()];
        foreach (var skin in skins)
            PersistentData.UnlockSkin(skin);
    }

    private static void NotifyLevelMissing() => EventNotification.Trigger("General.DownloadLevel");

    private Routine Begin()
    {
        yield return Wait.Frame;
        if (LevelEndRules.Pending is not null)
            yield return Wait.For(FinishLeftWin());
        // Both conditions must hold: a player without the stored flag who is already at level 5
        // gets the menu, not the first level.
        var isFirstRun = Prefs.GetInt(FirstTimeKey, 0) != 1 && PersistentData.GetCurrentLevel() <= 1;
        // Stored before the first level starts, so a player who quits during it gets the menu on
        // the next run.
        Prefs.SetInt(FirstTimeKey, 1);
        if (isFirstRun)
        {
            PlayFirstLevel();
        }
        else
        {
            Screens.ShowMenuFromStartGame();
            Menu();
        }

        SdkBridge.ShowBanner();
    }

    // A level won in the last run, which was closed before the win was raised, is raised now, once the events listen for it.
    private static Routine FinishLeftWin()
    {
        // A deadline, so events that never become ready delay the start by about five seconds
        // instead of blocking it; the win is then finished anyway.
        float giveUp = Time.Real + EventsStartSeconds;
        yield return Wait.Until(() => AreWinsHeard() || Time.Real > giveUp);
        LevelEndRules.Finish();
    }

    /// <summary>
    /// An empty event list passes, as All is true for it. Achievements are waited for only when
    /// some are configured, until their manager exists and has filled its list.
    /// </summary>
    private static bool AreWinsHeard() =>
        GameEventManager.AllEvent.All(gameEvent => gameEvent.IsInitialised)
        && (AchievementManager.Configs.Count == 0 || AchievementManager.Instance is { Achievements.Count: > 0 });

    private Routine FadeToMenu(Action? onFadeDone, bool isLoss)
    {
        // The cover has to be complete first, or the player would see the board vanish.
        yield return UiPopUpFade.Instance.Cover();
        // Runs behind the cover while the level is still in place; the board is cleared 0.1
        // seconds later.
        onFadeDone?.Invoke();
        yield return Wait.Seconds(0.1f);
        Session.ClearGameplay();
        if (isLoss)
            Screens.ShowMenuFromIngame();
        else
            Screens.ShowMenu();
        Menu();
        yield return Wait.Seconds(0.5f);
        UiPopUpFade.Instance.HHide();
    }
}
