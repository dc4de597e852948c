namespace Quabble.Gameplay;

/// <summary>Turns the asset of one step into a built, still hidden level.</summary>
public sealed class LevelLoader : sSingleton<LevelLoader>
{
    /// <summary>The seed of a step whose bar layers stay as they were designed.</summary>
    public const int NoShuffle = -1;

    private const int LastBeginnerLevel = 20;
    private const int BeginnerLevelTime = 180;

    /// <summary>How long a level is left to go before the next is built, at the least.</summary>
    private const float ChangeSeconds = 0.1f;

    private readonly Dictionary<LevelSO, Reading> readsAhead = [];

    /// <summary>The level built last; none when its file could not be used.</summary>
    public Level? currentPlayingLevel { get; private set; }

    /// <summary>
    /// Starts reading a step's file on another thread, so that its load finds it read: decrypting and parsing a level takes a frame's
    /// worth of time, the first one after the game starts most of all.
    /// </summary>
    public void ReadAhead(LevelSO? levelScriptable)
    {
        if (levelScriptable != null && !readsAhead.ContainsKey(levelScriptable))
            readsAhead[levelScriptable] = new Reading(levelScriptable);
    }

    /// <summary>Whether a build of the step begun now would find its file and shapes read, or their read over: it would wait for none.</summary>
    public bool IsReadAhead(LevelSO? levelScriptable) =>
        levelScriptable is null || !readsAhead.TryGetValue(levelScriptable, out var reading) || reading.IsOver;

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

    /// <summary>Builds a level over a few frames, a part in each, so that no one frame builds all of it.</summary>
    public Routine corouLoadLevel(LevelData levelData)
    {
        float builtAt = Time.Game + ChangeSeconds;
        DestroyLevel();
        yield return Wait.Frame;

        var level = new Level();
        Scene.Add(level.With(new CheckLoseOutOfHole(level)));
        currentPlayingLevel = level;
        using var parts = level.Building(levelData).GetEnumerator();
        while (true)
        {
            try
            {
                if (!parts.MoveNext())
                    break;
            }
            catch (Exception error)
            {
                Log.Error($"Level {levelData.levelId} cannot be built: {error.GetBaseException().Message}");
                DestroyLevel();
                yield break;
            }

            yield return Wait.Frame;
            if (level.Node.IsDestroyed)
                yield break;
        }

        yield return Wait.Until(() => Time.Game >= builtAt);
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

    /// <summary>
    /// A step's level, read ahead if that read is done, else read now: the load waits for no thread, which a busy machine may be slow to
    /// run. Each read serves one load, since a load may shuffle the level's layers.
    /// </summary>
    private LevelData? Read(LevelSO? levelScriptable)
    {
        if (levelScriptable == null)
        {
            Log.Error("The level list has no entry for this step.");
            return null;
        }

        bool isReadAhead = readsAhead.Remove(levelScriptable, out var reading) && reading.IsRead;
        var (level, problem) = isReadAhead ? (reading!.Level, reading.Problem) : TryRead(levelScriptable);
        if (isReadAhead)
            BarShape.Keep(reading!.Shapes);
        if (problem is not null)
            Log.Error($"The level file {levelScriptable.levelPath} cannot be loaded: {problem}");
        return level;
    }

    private static (LevelData? Level, string? Problem) TryRead(LevelSO levelScriptable)
    {
        try
        {
            var text = Resources.Text(levelScriptable.levelPath + ".txt") ?? throw new InvalidDataException("It is missing.");
            return (LevelData.Parse(AESEncryptionHelper.AESDecryption(text)), null);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return (null, error.Message);
        }
    }

    /// <summary>A step's file read on another thread; what it found may be taken once it is read.</summary>
    private sealed class Reading
    {
        private readonly Task task;
        private readonly Task shapesTask;
        private string[] shapeIds = [];
        private (string Id, BarShape Shape)[] shapes = [];

        // The shapes are read after the level, so that its build never waits for them: it reads any that are not read by then.
        public Reading(LevelSO levelScriptable)
        {
            task = Task.Run(() =>
            {
                (Level, Problem) = TryRead(levelScriptable);
                shapeIds = Level is null ? [] : BarShape.NamedBy(Level.bars);
            });
            shapesTask = task.ContinueWith(_ => shapes = BarShape.ReadAll(shapeIds), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        /// <summary>Whether it came to an end, in a level or a problem; one that failed otherwise is read again, as it was, where it is taken.</summary>
        public bool IsRead => task.IsCompletedSuccessfully;

        /// <summary>Whether the shapes are read too, or the level's read came to nothing, in which case they are not read at all.</summary>
        public bool IsOver => shapesTask.IsCompleted;

        public LevelData? Level { get; private set; }

        public string? Problem { get; private set; }

        /// <summary>The shipped shapes that its bars name, read but not yet kept: none while they are still being read.</summary>
        public (string Id, BarShape Shape)[] Shapes => shapesTask.IsCompletedSuccessfully ? shapes : [];
    }
}
