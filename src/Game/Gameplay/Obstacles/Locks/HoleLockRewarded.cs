/*
 * Keeps a hole closed for as long as its padlock button is active; that flag is the whole lock
 * state. Lock builds the button on first use and reuses it later. A tap during play unlocks at
 * once when there is no SdkBridge, and otherwise opens the booster popup.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>The padlock on a spare hole, which a tap offers to open.</summary>
public sealed class HoleLockRewarded : BoardLock
{
    private QButton? lockGraphic;

    /// <summary>Whether the lock closes when the level is initialised.</summary>
    public bool initLock { get; set; }

    public override bool IsLocking => lockGraphic is { Node.ActiveSelf: true };

    public void InitLock()
    {
        if (initLock)
            Lock();
    }

    public void Lock() => (lockGraphic ??= Wear(Ui.Tappable("RewardLock", OnTap, new Image("board/reward_lock")).At(0, 6))).SetActive(true);

    public void Unlock()
    {
        // Must come before the button is hidden, since IsLocking reads its active flag.
        if (IsLocking)
            SpringOff(new Image("board/reward_lock"));
        lockGraphic?.SetActive(false);
        Node.Get<HoleBoard>()?.HideReminder();
        VfxController.gInstance?.PlayVfxUnlockKey(Node.Position);
        SoundController.gInstance?.PlayLock();
        EventUnlockHoleReward.Trigger();
    }

    private void OnTap()
    {
        if (GameplayController.gInstance?.IsGamePlaying() == false)
            return;

        if (SdkBridge.instance is null)
            Unlock();
        else
            PopUpBooster.gInstance.ShowBooster(eBoosterType.UnlockHole);
    }
}
