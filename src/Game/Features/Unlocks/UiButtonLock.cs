/*
 * Lays a padlock plate over a button and checks from DoUpdate whether it may go. Subclasses supply
 * the test and the level to show. While locked, a tap starts ShowBubble; once open, CheckUnlock
 * deactivates the whole node, not just the plate.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Covers a button while it is locked, answers taps with a bubble, and goes away once it is open.</summary>
public abstract class UiButtonLock : UpdateOptimizeBehaviour, IPointerClick
{
    private const float BubbleTweenSeconds = 0.5f;
    private const float BubbleSeconds = 2f;

    private readonly Node groupLock = Ui.Layer("Lock");
    private readonly ButtonLockBubble groupBubble = new();

    public abstract bool IsUnLock();

    public abstract int GetLevelUnlock();

    public virtual void OnPointerClick()
    {
        // The bubble's active state also serves as the mark of a running routine, so taps during a
        // showing start no second one.
        if (!IsUnLock() && !groupBubble.Node.ActiveSelf)
            StartRoutine(ShowBubble());
    }

    public virtual void CheckUnlock()
    {
        groupLock.SetActive(!IsUnLock());
        if (IsUnLock())
            Node.SetActive(false);
    }

    protected override void Build() =>
        Node.Stretched().Holding(groupLock.Holding(LockFace.Plate(LockFace.LevelLabel(GetLevelUnlock()))), groupBubble.Hidden());

    protected override void OnEnable()
    {
        base.OnEnable();
        // A bubble left active when the node was disabled would make OnPointerClick ignore further
        // taps, so it is reset here.
        groupBubble.SetActive(false);
    }

    protected override void DoUpdate() => CheckUnlock();

    private Routine ShowBubble()
    {
        groupBubble.SetText($"{GetLevelUnlock()}");
        groupBubble.SetActive(true);
        groupBubble.TweenScale(1, BubbleTweenSeconds).From(0).Ease(Ease.OutBack);
        // The wait starts together with the growing tween, so the bubble stands at full size for
        // about 1.5 seconds before it shrinks.
        yield return Wait.Seconds(BubbleSeconds);
        yield return groupBubble.TweenScale(0, BubbleTweenSeconds).Ease(Ease.InBack).Done;
        groupBubble.SetActive(false);
    }
}
