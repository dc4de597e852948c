namespace Quabble.UI;

/// <summary>Shows a button's locked face below a level, and its unlocked face from there on.</summary>
public sealed class UIButtonGameModeSelect(Node locked, Node unlocked, int targetLevelToUnlock) : Component
{
    public bool _UnlockedCheck { get; private set; }

    protected override void OnEnable()
    {
        _UnlockedCheck = PersistentData.GetCurrentLevel() >= targetLevelToUnlock;
        locked.SetActive(!_UnlockedCheck);
        unlocked.SetActive(_UnlockedCheck);
    }
}
