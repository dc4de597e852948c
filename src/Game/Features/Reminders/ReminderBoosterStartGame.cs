/*
 * Shows rays at a booster's button once the level has been retried three times, and hides them
 * when the booster is selected. Each update asks all the conditions again, so nothing needs to
 * tell it of a change.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Lights up the start-of-level lightning for a player who keeps retrying.</summary>
public sealed class ReminderBoosterStartGame(UiButtonBoosterStartGame btn) : UpdateOptimizeBehaviour
{
    private const int Retries = 3;

    private readonly Image group = Ui.Rays(360, Palette.Reward).Hidden();

    public void CheckReminder() =>
        group.SetActive(
            GameFlowManager.IsUnlockBooster(eBoosterType.Lightning) && !btn.IsSelected() && RetryCounter.GetRetryCount() >= Retries);

    protected override void Build() => btn.Node.Add(group).Node.SiblingIndex = 0;

    protected override void DoUpdate() => CheckReminder();
}
