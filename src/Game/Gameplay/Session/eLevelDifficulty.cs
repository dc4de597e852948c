namespace Quabble.Gameplay;

/// <summary>How a whole level is presented to the player.</summary>
public enum eLevelDifficulty
{
    Normal = 0,
    Hard = 1,
}
