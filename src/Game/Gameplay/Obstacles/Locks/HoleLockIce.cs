/*
 * Keeps a hole locked until its ice is gone, one layer per destroyed bar or all at once by a bomb.
 * The live count sits in the graphic, which SetLock creates; before that the hole counts as
 * unlocked and both triggers do nothing.
 */
namespace Quabble.Gameplay;

/// <summary>Layers of ice on a hole. Every bar that leaves the board breaks one.</summary>
public sealed class HoleLockIce : BoardLock, IBombInterracable
{
    private HoleLockIceGraphic? lockGraphic;
    /// <summary>
    /// Kept apart from the live count so that InitLock can set the full number again.
    /// </summary>
    private int initLockCount;

    public int LayersLeft => lockGraphic?.iceStep ?? 0;

    public override bool IsLocking => LayersLeft > 0;

    public void SetLock(int step)
    {
        initLockCount = step;
        lockGraphic ??= Wear(new HoleLockIceGraphic());
        InitLock();
    }

    public void InitLock() => lockGraphic?.SetStep(initLockCount);

    public void ExplodeByBomb() => lockGraphic?.BreakingAll();

    public void ShockByBomb(Vector2 force, float torque) { }

    protected override void Start() => EventDestroyBar.Register(OnBarDestroyed);

    protected override void OnDestroy() => EventDestroyBar.Unregister(OnBarDestroyed);

    private void OnBarDestroyed(Bar bar) => lockGraphic?.BreakStep();
}
