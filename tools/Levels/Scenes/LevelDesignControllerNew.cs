namespace Quabble.Levels;

/// <summary>Starts play on a level that already stands built in the scene.</summary>
public sealed class LevelDesignControllerNew : Component
{
    protected override void Start() => StartRoutine(Play());

    private static Routine Play()
    {
        yield return Wait.Seconds(0.1f);
        var level = DesignScene.ShowAndInitLevel();
        yield return Wait.Seconds(0.1f);
        level.StartPlay();
        yield return Wait.Seconds(0.1f);
        UndoManager.Instance.SetUndoObjects(level);
    }
}
