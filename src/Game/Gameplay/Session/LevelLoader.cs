namespace Quabble.Gameplay;

/// <summary>Turns the asset of one step into a built, still hidden level.</summary>
public sealed class LevelLoader : sSingleton<LevelLoader>
{
    /// <summary>The seed of a step whose bar layers stay as they were designed.</summary>
    public const int NoShuffle = -1;

    private const int LastBeginnerLevel = 20;
    private const int BeginnerLevelTime = 180;

    /// <summary>The level built last; none when its file could not be used.</summary>
    public Level? currentPlayingLevel { get; private set; }

    public Routine corouLoadLevel(LevelSO? levelScriptable, int seed)
    {
        if (Read(levelScriptable) is not { } levelData)
        {
            DestroyLevel();
            yield break;
        }

        if (seed != NoShuffle)
            levelData.ShuffleBarLayer(seed);
        yield return Wait.For(corouLoadLevel(levelData));
    }

    public Routine corouLoadLevel(LevelData levelData)
    {
        DestroyLevel();
        yield return Wait.Seconds(0.1f);

        var level = new Level();
        Scene.Add(level.With(new CheckLoseOutOfHole(level)));
        currentPlayingLevel = level;
        try
        {
            level.CreateLevel(levelData);
        }
        catch (Exception error)
        {
            Log.Error($"Level {levelData.levelId} cannot be built: {error.GetBaseException().Message}");
            DestroyLevel();
            yield break;
        }

        if (PersistentData.GetCurrentLevel() <= LastBeginnerLevel)
            level.levelTime = BeginnerLevelTime;
        level.Node.Position = GameplayController.Instance.BoardPosition;
        CreateNewGameplayData(level);
    }

    public void DestroyLevel()
    {
        currentPlayingLevel?.Node.Destroy();
        currentPlayingLevel = null;
    }

    private static void CreateNewGameplayData(Level level)
    {
        GameplayDataRecorder.CreateNewGameplayData();
        GameplayDataRecorder.gameplayData.SetTotalBar(level.GetTotalBar());
        GameplayDataRecorder.gameplayData.SetTotalScrew(level.GetTotalScrew());
    }

    private static LevelData? Read(LevelSO? levelScriptable)
    {
        if (levelScriptable == null)
        {
            Log.Error("The level list has no entry for this step.");
            return null;
        }

        try
        {
            var text = Resources.Text(levelScriptable.levelPath + ".txt") ?? throw new InvalidDataException("It is missing.");
            return LevelData.Parse(AESEncryptionHelper.AESDecryption(text));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"The level file {levelScriptable.levelPath} cannot be loaded: {error.Message}");
            return null;
        }
    }
}
