namespace Quabble.Features;

/// <summary>The lock on a booster's button in a level.</summary>
public sealed class UiButtonLockBooster(eBoosterType boosterType) : UiButtonLock
{
    public override bool IsUnLock() => GameFlowManager.IsUnlockBooster(boosterType);

    public override int GetLevelUnlock() => GameFlowManager.GetLevelUnlockBooster(boosterType);
}
