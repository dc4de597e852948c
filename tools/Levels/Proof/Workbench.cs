namespace Quabble.Levels;

/// <summary>Sets real boards up in the windowless engine, one at a time.</summary>
public static class Workbench
{
    private static Node? scene;

    /// <summary>Replaces the last board by a new one on which play has just begun.</summary>
    public static Level Open(LevelData data)
    {
        scene?.DestroyNow();
        scene = Scene.Add(DesignScene.Build());
        var level = DesignScene.AddLevel(scene, data);
        Driver.Step();
        DesignScene.ShowAndInitLevel();
        Driver.Step();
        UndoManager.Instance.SetUndoObjects(level);
        level.StartPlay();
        GameLogicController.Instance.Restart();
        return level;
    }
}
