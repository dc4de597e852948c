/*
 * Locks its screw or hole while the padlock picture is active, which the key's InitLock brings
 * about. The key opens it through DoUnlock when its flight ends, and a bomb does so through
 * UnlockByBomb.
 */
namespace Quabble.Gameplay;

/// <summary>A coloured padlock on a screw or a hole, which the key of its colour opens.</summary>
public sealed class LockByKey : BoardLock, IBombInterracable
{
    private Image? lockGraphic;
    private Key? _key;

    public string lockId => Owner.ObjectId;

    public override bool IsLocking => lockGraphic is { Node.ActiveSelf: true };

    public void InitLock(Key key, Sprite sprLock)
    {
        _key = key;
        lockGraphic ??= Wear(new Image(sprLock).At(0, 10));
        lockGraphic.SetActive(true);
    }

    public void DoUnlock()
    {
        if (IsLocking)
            SpringOff(new Image(lockGraphic?.Sprite));
        lockGraphic?.SetActive(false);
    }

    public void UnlockByBomb()
    {
        DoUnlock();
        // With its lock open the key has no more use, so it is hidden too.
        _key?.SetActive(false);
    }

    public void ExplodeByBomb() => UnlockByBomb();

    public void ShockByBomb(Vector2 force, float torque) { }
}
