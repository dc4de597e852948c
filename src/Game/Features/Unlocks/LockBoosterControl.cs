namespace Quabble.Features;

/// <summary>A booster's cover that also swallows taps, and keeps the unlocked face hidden until it goes.</summary>
public sealed class LockBoosterControl(eBoosterType boosterType, Node groupUnlock) : LockBoosterController(boosterType), IPointerTarget
{
    protected override void DoUpdate()
    {
        groupUnlock.SetActive(IsUnlocked);
        base.DoUpdate();
    }
}
