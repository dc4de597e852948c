namespace Quabble.Features;

/// <summary>The obstacles, as their introductions know them.</summary>
public enum eMetaLevelType
{
    Lock = 0,
    BombTime = 1,
    CloseHole = 2,
    Rope = 3,
    Ice = 4,
    BombCount = 5,
}

/// <summary>The level and the step at which an obstacle is first used.</summary>
public sealed record MetaLevelProgress_Core_MetaConfig(
    eMetaLevelType type, string metaNameLocalizeKey, int levelUnlock, int step, Sprite? sprIcon)
{
    public eMetaLevelType GetMetaType() => type;

    public string GetMetaNameLocalizeKey() => metaNameLocalizeKey;

    public int GetLevel() => levelUnlock;

    public int GetStep() => step;

    public Sprite? GetIcon() => sprIcon;
}
