namespace Quabble.UI;

/// <summary>Why the level was interrupted.</summary>
public enum ePauseType
{
    Setting = 0,
    TimeOut = 1,
    MoveOut = 2,
}
