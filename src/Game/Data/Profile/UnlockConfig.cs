namespace Quabble.Data;

/// <summary>How an avatar or a frame is obtained.</summary>
public enum UnlockType
{
    Free = 0,
    Level = 1,
    Character = 2,
    Event = 3,
}

/// <summary>The unlock rule of an avatar or a frame; only the members of its <see cref="unlockType"/> are read.</summary>
public sealed class UnlockConfig
{
    public UnlockType unlockType;
    public int levelUnlock;
    public string characterRq = "";
    public string eventName = "";
    public string eventYear = "";
}
