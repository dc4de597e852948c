namespace Quabble.Gameplay;

/// <summary>A level whose two steps are loaded and ready to play.</summary>
public sealed record LevelTemp(int level, LevelSO levelStep1, LevelSO levelStep2)
{
    public LevelSO GetStep(int step) => step == 1 ? levelStep1 : levelStep2;
}
