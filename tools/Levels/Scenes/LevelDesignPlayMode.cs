/*
 * Converts the design to a record, hides it, builds a level under this component's own node, then
 * shows, wires and starts that level, with short waits between the stages.
 */
namespace Quabble.Levels;

/// <summary>Turns the scene's design into a real board that the designer plays with taps.</summary>
public sealed class LevelDesignPlayMode : Component
{
    protected override void Start() => StartRoutine(Play());

    private Routine Play()
    {
        var design = Scene.Find<LevelDesignNew>() ?? throw new InvalidOperationException("The scene holds no design.");
        var record = design.ConvertToLevelData();
        design.SetActive(false);
        DesignScene.AddLevel(Node, record);
        yield return Wait.Seconds(0.1f);

        // Looks the level up in the scene and throws if there is none, so AddLevel must have run
        // first.
        var level = DesignScene.ShowAndInitLevel();
        yield return Wait.Seconds(0.1f);

        UndoManager.Instance.SetUndoObjects(level);
        level.StartPlay();
        GameLogicController.Instance.Restart();
    }
}
