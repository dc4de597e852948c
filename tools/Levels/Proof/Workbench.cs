namespace Quabble.Levels;

/// <summary>Sets real boards up in the windowless engine, one at a time.</summary>
public static class Workbench
{
    private const int FramesPerCycle = 6;

    private static Node? scene;

    /// <summary>Replaces the last board by a new one on which play has just begun.</summary>
    public static Level Open(LevelData data)
    {
        scene?.DestroyNow();

        // Every board starts at the same point between two physics steps, so that it plays alike whichever came before it.
        Driver.Step(FramesPerCycle - Time.Frame % FramesPerCycle);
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
