/*
 * Shows one of two faces on the home screen, locked or unlocked, and opens the wheel's popup when
 * tapped. Build prepares both faces and the dot; Start subscribes to coin, spin, free spin and
 * level events, which then drive all refreshes until OnDestroy unsubscribes.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's wheel button: grey with its level until the wheel opens, and with a dot while a spin is to be had.</summary>
public sealed class UiButtonLuckySpin : QButton
{
    private readonly Node _TextUnlock = HomeFaces.SideOf("luckyspin/button", "LuckySpin.Home");
    private readonly Node _TextLock = HomeFaces.SideOf("luckyspin/button", "Gameplay.Level");
    private readonly LuckySpinNotification _Notice = new() { Inset = HomeFaces.SideDotInset };

    public override void OnClick()
    {
        base.OnClick();
        if (!LuckySpinManager.IsUnlock)
        {
            EventNotification.TriggerNotUnlockYet2();
            return;
        }

        UiStatusTrack.TrackUI("lucky_spin");
        LuckySpin_UI_Popup.gInstance.SShow();
    }

    public void UpdateStateButton()
    {
        bool locked = !LuckySpinManager.IsUnlock;
        _TextLock.SetActive(locked);
        _TextUnlock.SetActive(!locked);
        // The dot also depends on the unlock, so a level change must recheck it.
        UpdateNotice();
    }

    public void UpdateNotice() => _Notice.CheckNoti();

    protected override void Build()
    {
        _TextLock.GetInChildren<QLocalizedLabel>()?.insertValues = [LuckySpinManager.LevelUnlock];
        _TextLock.SetGreyscale(true);
        _TextLock.Add(Ui.Icon("lock", 64).At(50, 50));
        this.Sized(HomeFaces.SideSize, HomeFaces.SideHeight).Pressable(_TextUnlock, _TextLock).With(_Notice);
    }

    protected override void Start()
    {
        PersistentData.OnCoinChange += UpdateNotice;
        // Raised after the free spin or coins are spent, so the dot reads what is left.
        LuckySpinManager.OnSpinWheel += UpdateNotice;
        LuckySpinManager.OnFreeSpin += UpdateNotice;
        PersistentData.OnLevelChange += UpdateStateButton;
        // The events report only later changes; the first state has to be read here.
        UpdateStateButton();
    }

    protected override void OnDestroy()
    {
        // Mirrors Start: a handler left on these static events would keep the destroyed button
        // referenced and still call it.
        PersistentData.OnCoinChange -= UpdateNotice;
        LuckySpinManager.OnSpinWheel -= UpdateNotice;
        LuckySpinManager.OnFreeSpin -= UpdateNotice;
        PersistentData.OnLevelChange -= UpdateStateButton;
    }
}
