using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>Runs one level, both steps of it, from the moment it is handed over until it is won or given up.</summary>
/// <remarks>This file holds the state; the others of the same name load and start steps, run the limits and end the level.</remarks>
public sealed partial class GameplayController : sSingleton<GameplayController>
{
    /// <summary>Without a clock above it, the board moves up into the free space.</summary>
    private static readonly Vector2 UntimedBoardPosition = new(0, 1.2f);

    public readonly Observable<int> moveLeft = new(0);
    public readonly Observable<float> timeLeft = new(0);
    public readonly Observable<eGameMode> currentGameMode = new(eGameMode.None);

    private LevelSO? step1LevelData;
    private LevelSO? step2LevelData;
    private bool isStep1Loop;
    private bool isStep2Loop;
    private Board? currentBoardLevel;
    private float startGameTime;

    public Level? currentPlayingLevel { get; private set; }
    public eLevelDifficulty levelDifficulty { get; private set; }
    public int CurrentLevel { get; private set; }
    public int CurrentStep { get; private set; } = 1;

    /// <summary>The current step is won; stays set until the next step starts.</summary>
    public bool IsWin { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool IsTimeOut { get; private set; }
    public bool IsOutMove { get; private set; }

    /// <summary>A popup has paused the level.</summary>
    public bool IsPausing { get; private set; }

    /// <summary>An undo is being replayed.</summary>
    public bool IsPauseTime { get; private set; }

    /// <summary>The screwdriver or the hammer is being aimed.</summary>
    public bool IsUsingBooster { get; private set; }

    public bool IsTutorialBooster { get; private set; }

    public LevelData? currentLevelData => currentPlayingLevel?.LevelData;
    public eGameMode gameMode => currentGameMode.Value;
    public float TimeLeft => timeLeft.Value;
    public bool IsLevelNotTime => RemoteConfigControl.IsTestLevelNTime && CurrentLevel % 5 != 0;
    public Vector2 BoardPosition => IsLevelNotTime ? UntimedBoardPosition : Vector2.Zero;

    private static UiIngame Hud => UIController.Instance.GetPanel<UiIngame>();

    private bool IsClockHeld => IsTimeOut || IsPausing || IsPauseTime || IsUsingBooster || IsTutorialBooster;

    protected override void Start() => EventMoveBoltsSuccess.Register(OnMoveBolts);

    protected override void OnDestroy() => EventMoveBoltsSuccess.Unregister(OnMoveBolts);

    public bool IsGamePlaying() => IsPlaying && !IsClockHeld && !IsOutMove;

    /// <summary>Whole seconds since play of the current step began.</summary>
    public int GetGameTime() => (int)MathF.Round(Time.Game - startGameTime);

    public int GetLevelFreeHole() => currentPlayingLevel?.GetFreeHole() ?? 1;

    public void Play(int level, LevelSO? step1Data, LevelSO? step2Data, bool isFirstLevel, Action? onFadeShowDone = null)
    {
        CurrentLevel = level;
        KeptWin = null;
        levelDifficulty = LevelManager.IsHardLevel(level) ? eLevelDifficulty.Hard : eLevelDifficulty.Normal;
        step1LevelData = step1Data;
        step2LevelData = step2Data;
        SetLoopConfig(false, false);
        SetPlayState(false);
        ClearGameplay();

        // Below the home screen's landscape the board is out of sight: it is put in place once the cover has covered.
        bool isBoardHidden = !isFirstLevel && BgUiController.gInstance is { IsLandscapeShown: true };
        if (!isBoardHidden)
            PutBoardInPlace();
        Hud.SetPhase(CurrentStep);
        Hud.SetLevel(level);

        if (isFirstLevel)
        {
            StartRoutine(corouLoadFirstLevel());
            onFadeShowDone?.Invoke();
            EventPlayNewLevel.Trigger(level);
        }
        else
        {
            StartRoutine(corouLoadFadeIn(level, isBoardHidden, onFadeShowDone));
        }
    }

    /// <summary>Puts the board behind the bars in the scene, below the screens.</summary>
    private void PutBoardInPlace()
    {
        currentBoardLevel = Scene.Add(new Board());
        currentBoardLevel.Node.Position = BoardPosition;
    }

    public void ClearGameplay()
    {
        DestroyLevel();
        currentBoardLevel?.Node.Destroy();
        currentBoardLevel = null;
        CurrentStep = 1;
        startGameBoosters = [];
    }

    public void SetLoopConfig(bool step1Loops, bool step2Loops) => (isStep1Loop, isStep2Loop) = (step1Loops, step2Loops);

    public void PauseGame()
    {
        IsPausing = true;
        Physics.AutoStep = false;
    }

    public void ResumeGame()
    {
        IsPausing = false;
        Physics.AutoStep = true;
    }

    public void SetPlayState(bool isPlaying)
    {
        IsPlaying = isPlaying;
        EventGameplayStateChange.Trigger(isPlaying);
    }

    public void SetPauseState(bool isPausing) => IsPausing = isPausing;

    public void SetPauseTimeState(bool isPauseTime) => IsPauseTime = isPauseTime;

    public void SetTutorialBoosterState(bool isTutorial) => IsTutorialBooster = isTutorial;

    public void SetUsingBoosterState(bool isUsing) => IsUsingBooster = isUsing;

    public void SetTimeOutState(bool isTimeOut) => IsTimeOut = isTimeOut;

    public void SetMoveScrewState(bool isOutMove) => IsOutMove = isOutMove;

    private void DestroyLevel()
    {
        if (currentPlayingLevel == null)
            return;

        LevelLoader.Instance.DestroyLevel();
        currentPlayingLevel = null;
        SetPlayState(false);
    }
}
