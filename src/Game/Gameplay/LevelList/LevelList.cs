namespace Quabble.Gameplay;

/// <summary>One sequence of levels: a run of fixed ones, then a loop that repeats for ever.</summary>
public sealed class LevelList
{
    /// <summary>The highest level that the game counts to.</summary>
    public const int MaxLevel = PersistentData.MaxLevel;

    public AssetRefLevel<LevelSO>[] step1s = [];
    public AssetRefLevel<LevelSO>[] step2s = [];
    public AssetRefLevel<LevelSO>[] loopStep1 = [];
    public AssetRefLevel<LevelSO>[] loopStep2 = [];

    /// <summary>The list's resource path, for the messages about it.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public string Name { get; set; } = "";

    public bool IsLoopLevel(int level, int step) => level > FixedSteps(step).Length;

    /// <exception cref="InvalidDataException">The list has no entry for that step.</exception>
    public AssetRefLevel<LevelSO> GetLevelScriptable(int level, int step)
    {
        if (!IsLoopLevel(level, step))
            return Entry(FixedSteps(step), step == 1 ? nameof(step1s) : nameof(step2s), level - 1);

        var loop = step == 1 ? loopStep1 : loopStep2;
        return loop.Length > 0
            ? Entry(loop, step == 1 ? nameof(loopStep1) : nameof(loopStep2), level % loop.Length)
            : throw new InvalidDataException($"The list has no loop for step {step}.");
    }

    private AssetRefLevel<LevelSO> Entry(AssetRefLevel<LevelSO>[] entries, string part, int index) =>
        entries[index] ?? throw new InvalidDataException($"entry {index} of {part} in {Name} is empty");

    private AssetRefLevel<LevelSO>[] FixedSteps(int step) => step == 1 ? step1s : step2s;
}
