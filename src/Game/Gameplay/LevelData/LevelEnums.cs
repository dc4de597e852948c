namespace Quabble.Gameplay;

/// <summary>How hard one step of a level is.</summary>
public enum eLevelDifficult
{
    Easy = 0,
    Hard = 1,
    Extreme = 2,
}

/// <summary>What limits a step: a countdown, a move budget or nothing.</summary>
public enum eGameMode
{
    None = -1,
    Time = 0,
    Move = 1,
}

/// <summary>Whether a bar is a plain plank or follows a shape's outline.</summary>
public enum eBarColliderType
{
    Rect = 0,
    Shape = 1,
}

/// <summary>The side towards which a loose, resting bar is nudged.</summary>
public enum eBarSide
{
    None = 0,
    Right = 1,
    Left = 2,
}

/// <summary>The state of a hole's shutter.</summary>
public enum eShutterState
{
    None = 0,
    Open = 1,
    Close = 2,
}

/// <summary>The three lengths of rope.</summary>
public enum eRopeSize
{
    Size1 = 0,
    Size2 = 1,
    Size3 = 2,
}
