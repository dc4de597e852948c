namespace Quabble.Gameplay;

public partial class LevelManager
{
    /// <summary>The level lists, by the names that remote configuration chooses them with.</summary>
    public enum TypeLevel { None, Level_Default, Level_TEST, Level_IAP }
}
