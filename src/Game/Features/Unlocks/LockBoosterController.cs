namespace Quabble.Features;

/// <summary>A cover for anything that belongs to a booster, which destroys itself once the booster is unlocked.</summary>
public class LockBoosterController(eBoosterType boosterType) : UpdateOptimizeBehaviour
{
    protected bool IsUnlocked => GameFlowManager.IsUnlockBooster(boosterType);

    protected override void Build() =>
        Node.Stretched().Add(LockFace.Plate(LockFace.LevelLabel(GameFlowManager.GetLevelUnlockBooster(boosterType))));

    protected override void DoUpdate()
    {
        if (IsUnlocked)
            Node.Destroy();
    }
}
