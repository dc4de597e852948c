using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// One gift box of a Women's Day floor, in the floor's own wrapping and a shape of its own: closed and openable, chained and padlocked,
/// or opened and empty; it glows while its floor has a pick left.
/// </summary>
public sealed class WMD_GiftItem(int boxFloor, int position, float size = WMD_GiftItem.Size) : Component, IPointerClick
{
    public const float Size = 130;

    private readonly Node _OBUnlock = Ui.Picture(WomanDayLook.BoxOf(boxFloor, position), size).Named("Closed").Node;
    private readonly Node opened = Ui.Picture(WomanDayLook.OpenedOf(boxFloor), size).Named("Opened").Hidden().Node;
    private readonly Node _OBLock = new Node("Locked").Sized(size)
        .Holding(Ui.Picture(WomanDayLook.BoxOf(boxFloor, position), size), Ui.Picture(WomanDayLook.Chains, size)).Hidden();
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
        bool isOpened = GameEventManager.womanDayEvent.IsCollectedGift(floor, index);
        _OBUnlock.SetActive(!isOpened && !locked);
        _OBLock.SetActive(!isOpened && locked);
        _OBLight.SetActive(!isOpened && waiting);
        opened.SetActive(isOpened);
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
        opened.SetActive(true);
        reward.CollectReward(Node);
    }

    public void OnPointerClick()
    {
        if (onOpenGift is not null && Tools.CanClick(this))
            StartRoutine(onOpenGift(this));
    }

    protected override void Build() =>
        Node.Sized(size).Holding(_OBLight, _OBUnlock, _OBLock, opened, _RewardRd.Node.Hidden(), _OBVFXGift.Hidden());
}
