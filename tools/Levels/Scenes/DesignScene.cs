namespace Quabble.Levels;

/// <summary>The part of the game's scene that a board needs, without the level flow, the screens or the services.</summary>
public static class DesignScene
{
    public static Node Build() => new Node("Design").Holding(CaptureScene.BoardPieces());

    /// <summary>Builds a board, which is hidden as yet.</summary>
    public static Level AddLevel(Node parent, LevelData record)
    {
        var level = parent.Add(new Level().Named("Level"));
        level.CreateLevel(record);
        return level;
    }

    /// <summary>A level has to be shown before it is wired, because its screws only find the bars that are.</summary>
    public static Level ShowAndInitLevel()
    {
        var level = Scene.Find<Level>() ?? throw new InvalidOperationException("The scene holds no level.");
        level.ForceShowLevel();
        level.InitLevel();
        return level;
    }
}
