/*
 * Waits after the out-of-holes warning has appeared and, if no hole comes free in that time,
 * pulses the button it was given. The popup's show event starts the polling routine and its hide
 * event rewinds the pulse. Both handlers are attached on enabling and detached on disabling.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Makes the screwdriver's button pulse when the board has had no free hole for a while after the warning.</summary>
public sealed class IngameBoosterReminderController(Node btnUnscrew) : Component
{
    private const float PollSeconds = 0.1f;
    /// <summary>
    /// 51 polls of 0.1 seconds make a wait of about 5.1 seconds.
    /// </summary>
    private const int Polls = 51;

    private Tween? pulse;
    private RoutineHandle? check;

    public bool IsPulsing => pulse is { IsPlaying: true };

    public void Restart() => pulse?.Rewind();

    public void ShowReminderOutOfHole()
    {
        if (!GameFlowManager.IsUnlockBooster(eBoosterType.UnScrew))
            return;

        // Made on first need and reused afterwards, so that repeated reminders do not stack tweens
        // on the button.
        pulse ??= btnUnscrew.TweenScale(1.16f, 0.35f).From(1).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopMode.Yoyo);
        pulse.Restart();
    }

    public void OnWarningShow()
    {
        // A second warning starts the wait over; without the stop, two routines would poll side by
        // side.
        check?.Stop();
        check = StartRoutine(WaitForAFreeHole());
    }

    public void OnWarningHide() => Restart();

    protected override void OnEnable()
    {
        PopupWarningLose.gInstance.onShowDoneFixedTransition += OnWarningShow;
        PopupWarningLose.gInstance.onHideDoneFixedTransision += OnWarningHide;
        Restart();
    }

    protected override void OnDisable()
    {
        if (!PopupWarningLose.IsExist)
            return;

        PopupWarningLose.gInstance.onShowDoneFixedTransition -= OnWarningShow;
        PopupWarningLose.gInstance.onHideDoneFixedTransision -= OnWarningHide;
    }

    private Routine WaitForAFreeHole()
    {
        for (int poll = 0; poll < Polls; poll++)
        {
            yield return Wait.Seconds(PollSeconds);
            // A missing controller gives null, which also matches "is not <= 0" and ends the wait
            // without a reminder.
            if (GameplayController.gInstance?.GetLevelFreeHole() is not <= 0)
                yield break;
        }

        ShowReminderOutOfHole();
    }
}
