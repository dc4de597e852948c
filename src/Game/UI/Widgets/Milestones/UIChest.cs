/*
 * Draws one chest that a progress track drives from outside. SetState puts it straight into its
 * claimed or unclaimed look, while OnFinish plays the change to claimed with a stamped tick.
 * Bubbling, focus and taps do not read that state, so a caller that wants a claimed chest to
 * ignore taps must clear its listener.
 */
namespace Quabble.UI;

/// <summary>A chest on a progress track, which dims and gets a tick once it has been claimed.</summary>
public sealed class UIChest(Sprite picture, float size = 150) : Component, IPointerClick
{
    private const float FocusScale = 1.2f;

    private readonly Image _ImChest = new Image(picture).Sized(size);
    private readonly ClaimedMark claimedMark = new(size / 2);
    private readonly ParticleSystem _FxCollect = Effects.Twinkle(size);
    private readonly TweenAnimation m_TweenChest = new("bubble", node => node.PunchScale(0.25f, 0.4f));
    private Action? m_OnClick;

    public event Action? _OnForcus;

    public event Action? _OnNotForcus;

    public Node Rect => Node;

    public void SetState(bool finished)
    {
        claimedMark.SetActive(finished);
        _ImChest.Color = finished ? Palette.Muted : Color.White;
    }

    public void OnFinish()
    {
        claimedMark.Stamp();
        // Waits out the tick's 0.3-second stamp, so the chest dims as the tick lands.
        Delay.Seconds(0.3f, () => _ImChest.Color = Palette.Muted);
    }

    public void OnBubbleChest() => m_TweenChest.Restart();

    public void OnBubbleChestFx()
    {
        OnBubbleChest();
        _FxCollect.SetActive(true);
        App.CallNextTime(() => _FxCollect.SetActive(false), 2);
    }

    /// <summary>
    /// Raises the matching event first, then scales the picture to 1.2 or back to 1.
    /// </summary>
    public void SetForcus(bool focused)
    {
        (focused ? _OnForcus : _OnNotForcus)?.Invoke();
        _ImChest.Scaled(focused ? FocusScale : 1);
    }

    /// <summary>Replaces the one action that a tap runs.</summary>
    public void AddListener(Action? onClick) => m_OnClick = onClick;

    public void OnPointerClick() => m_OnClick?.Invoke();

    protected override void Build() =>
        Node.Sized(size).With(m_TweenChest).Holding(_ImChest, claimedMark.Docked(Anchor.BottomRight), _FxCollect.Hidden());
}
