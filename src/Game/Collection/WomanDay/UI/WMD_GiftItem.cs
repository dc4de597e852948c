using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// One gift box of a Women's Day floor, in the floor's own wrapping: closed and openable, locked in its crate, or opened; it glows while
/// its floor has a pick left.
/// </summary>
public sealed class WMD_GiftItem(int boxFloor, float size = WMD_GiftItem.Size) : Component, IPointerClick
{
    public const float Size = 130;

    private readonly Node _OBUnlock = Ui.Picture(WomanDayLook.BoxOf(boxFloor), size).Named("Closed").Node;
    private readonly Node _OBLock = Ui.Picture(WomanDayLook.BoxLocked, size).Named("Locked").Hidden().Node;
    private readonly Node _OBLight = Ui.Rays(size * 1.5f, Palette.Reward.WithAlpha(0.45f)).Named("Glow").Hidden().Node;
    private readonly QGameRewardRender _RewardRd = new(size);
    private readonly ParticleSystem _OBVFXGift = Effects.Twinkle(size);
    private Func<WMD_GiftItem, Routine>? onOpenGift;

    public int floor { get; private set; } = boxFloor;

    public int index { get; private set; }

    public bool IsOpened => !_OBUnlock.ActiveSelf && !_OBLock.ActiveSelf && !_RewardRd.Node.ActiveSelf;

    public bool IsLocked => _OBLock.ActiveSelf;

    public bool IsWaiting => _OBLight.ActiveSelf;

    public void LoadState(bool locked, bool waiting, int floorNumber, int boxIndex, Func<WMD_GiftItem, Routine> open)
    {
        (floor, index, onOpenGift) = (floorNumber, boxIndex, open);
        bool opened = GameEventManager.womanDayEvent.IsCollectedGift(floor, index);
        _OBUnlock.SetActive(!opened && !locked);
        _OBLock.SetActive(!opened && locked);
        _OBLight.SetActive(!opened && waiting);
        _RewardRd.Node.SetActive(false);
        _OBVFXGift.SetActive(false);
    }

    /// <summary>The box opens on its reward, which then flies to where it belongs.</summary>
    /// <param name="reward">Already owed, so that closing the game meanwhile loses nothing.</param>
    public Routine OpenGift(QGameReward reward)
    {
        _OBVFXGift.SetActive(true);
        _OBLight.SetActive(false);
        yield return Wait.Seconds(0.2f);
        _OBUnlock.SetActive(false);
        _RewardRd.SetReward(reward);
        _RewardRd.Node.SetActive(true);
        yield return Wait.Seconds(1);
        _RewardRd.Node.SetActive(false);
        _OBVFXGift.SetActive(false);
        reward.CollectReward(Node);
    }

    public void OnPointerClick()
    {
        if (onOpenGift is not null && Tools.CanClick(this))
            StartRoutine(onOpenGift(this));
    }

    protected override void Build() =>
        Node.Sized(size).Holding(_OBLight, _OBUnlock, _OBLock, _RewardRd.Node.Hidden(), _OBVFXGift.Hidden());
}
