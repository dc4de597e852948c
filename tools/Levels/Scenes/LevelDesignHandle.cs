/*
 * Steps through the levels array on the game clock, hiding the previous design, showing the next
 * and calling CheckValid on it. Until AddLevels fills the array, Update returns at once.
 */
namespace Quabble.Levels;

/// <summary>Shows and checks the scene's designs one after another, and gives them bonus holes on request.</summary>
public sealed class LevelDesignHandle : Component
{
    private const float SecondsPerDesign = 2;

    public LevelDesignNew[] levels = [];

    private float timeInterval;
    /// <summary>
    /// The next design to show, so the visible one is at index - 1. At levels.Length stepping ends
    /// and the last design stays visible.
    /// </summary>
    private int index;

    public void AddLevels() => levels = [.. Scene.FindAll<LevelDesignNew>(includeInactive: true)];

    public void StopCreate()
    {
        var designs = Node.GetAllInChildren<LevelDesignNew>(includeInactive: true);
        designs.ForEach(design => design.SetActive(false));
        // Each design is active only while its own bonus holes are created, and all end hidden.
        foreach (var design in designs)
        {
            design.SetActive(true);
            design.CreateHoleBonus(top: true, bottom: true, left: true, right: true);
            design.SetActive(false);
        }
    }

    protected override void Update()
    {
        // timeInterval holds the time of the last step and starts at 0, so the first design
        // appears no earlier than game time 2.
        if (Time.Game < timeInterval + SecondsPerDesign || index >= levels.Length)
            return;

        timeInterval = Time.Game;
        if (index > 0)
            levels[index - 1].SetActive(false);
        levels[index].SetActive(true);
        levels[index++].CheckValid();
    }
}
