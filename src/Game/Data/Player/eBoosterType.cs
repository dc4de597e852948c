namespace Quabble.Data;

/// <summary>The boosters; their names and numbers are part of stored keys, the cloud copy and analytics.</summary>
public enum eBoosterType
{
    None = -100,
    Replay = 0,
    UnScrew = 2,
    UnlockHole = 4,
    Undo = 5,
    Hammer = 8,
    Lightning = 10,
    ExtraTime = 11,
}
