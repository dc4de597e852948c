using Quabble.Gameplay;

namespace Quabble.DevTools;

/// <summary>Loads a level file from disk, decrypts it, and plays it in place of the one before.</summary>
public sealed class LoadLevelTool(TextField field, QButton btn) : TextFieldTool(field, btn)
{
    private const float Beat = 0.1f;

    private Level? level;

    /// <summary>Raised once a level that this tool loaded is in play.</summary>
    public static event Action? onLoadLevel;

    /// <summary>Loads the level at a path as typed, quotes and all.</summary>
    public void Load(string text) => StartRoutine(Loading(CapturePath.Strip(text)));

    protected override void OnClick(string text) => Load(text);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        level?.Node.Destroy();
    }

    private Routine Loading(string path)
    {
        yield return Wait.Seconds(Beat);
        LevelData record;
        try
        {
            record = LevelData.Parse(AESEncryptionHelper.AESDecryption(File.ReadAllText(path)));
        }
        catch (Exception error) when (PictureFile.IsBadFile(error))
        {
            Log.Error($"The level {path} cannot be loaded: {error.Message}");
            yield break;
        }

        level?.Node.DestroyNow();
        level = Scene.Add(new Level().Named("Level"));
        level.CreateLevel(record);
        yield return Wait.Seconds(Beat);

        // A level is built hidden, and its screws only find the bars that are shown.
        level.ForceShowLevel();
        level.InitLevel();
        yield return Wait.Seconds(Beat);

        UndoManager.Instance.SetUndoObjects(level);
        level.StartPlay();
        GameLogicController.Instance.Restart();
        onLoadLevel?.Invoke();
    }
}

/// <summary>Hides the board, this level's and every later one's, until the scene is reloaded.</summary>
public sealed class DisableBoardTool(QButton btn) : ButtonTool(btn)
{
    public bool isDisableBoard { get; private set; }

    protected override void OnClick()
    {
        isDisableBoard = true;
        HideBoard();
    }

    protected override void OnLoadLevel()
    {
        if (isDisableBoard)
            HideBoard();
    }

    private static void HideBoard() => Scene.Find<Board>()?.Node.SetActive(false);
}

/// <summary>Shows a picture from disk behind the board.</summary>
public sealed class ReplaceBackgroundTool(TextField field, QButton btn) : TextFieldTool(field, btn)
{
    protected override void OnClick(string text)
    {
        var path = CapturePath.Strip(text);
        try
        {
            BackgroundController.Instance.SetBg(PictureFile.Load(path));
        }
        catch (Exception error) when (PictureFile.IsBadFile(error))
        {
            Log.Error($"The background {path} cannot be loaded: {error.Message}");
        }
    }
}

/// <summary>Paints the bars with the pictures of a folder from the next level on.</summary>
public sealed class ReplaceBarTextureTool(TextField field, QButton btn) : TextFieldTool(field, btn)
{
    protected override void OnClick(string text) => StartRoutine(BarTextureLoader.Load(text, BarTextureConfig.textures));
}

/// <summary>Gives every hole of the board, this level's and every later one's, a picture from disk.</summary>
public sealed class ReplaceHoleTexture(TextField field, QButton btn) : TextFieldTool(field, btn)
{
    public Sprite? sprHole { get; private set; }

    protected override void OnClick(string text)
    {
        var path = CapturePath.Strip(text);
        try
        {
            sprHole = PictureFile.Load(path);
        }
        catch (Exception error) when (PictureFile.IsBadFile(error))
        {
            Log.Error($"The hole picture {path} cannot be loaded: {error.Message}");
            return;
        }

        Apply(sprHole);
    }

    protected override void OnLoadLevel()
    {
        if (sprHole is not null)
            Apply(sprHole);
    }

    private static void Apply(Sprite sprite)
    {
        foreach (var hole in Scene.FindAll<HoleBoard>())
            hole.SetRenderer(sprite);
    }
}
