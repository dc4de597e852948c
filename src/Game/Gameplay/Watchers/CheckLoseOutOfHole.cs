/*
 * Polls the level once a second. A poll that finds no free hole hands over to a grace wait, which
 * shows the warning only if the shortage lasts; a later poll hides it once a hole is free.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>Warns the player when a level has been without a free hole for a while, so that no move is left.</summary>
public sealed class CheckLoseOutOfHole(Level level) : Component
{
    private const float PollSeconds = 1f;
    private const float GraceSeconds = 2f;
    private const float GracePollSeconds = 0.1f;

    private static bool IsWarning => PopupWarningLose.IsExist && PopupWarningLose.gInstance.IsShow;

    private bool IsStuck => level.GetFreeHole() <= 0;

    protected override void Start() => StartCheckLose();

    protected override void OnDestroy() => App.SafeCall(PopupWarningLose.HideIfShown);

    public void StartCheckLose() => StartRoutine(Watch());

    private Routine Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            if (!IsStuck)
                PopupWarningLose.HideIfShown();
            else if (!IsWarning)
                yield return Wait.For(delayShowWarning());
        }
    }

    private Routine delayShowWarning()
    {
        // Rechecks every 0.1 seconds for 2 seconds of game time; one free hole ends the wait
        // without a warning, and the next shortage gets the full 2 seconds again.
        for (var deadline = Time.Game + GraceSeconds; Time.Game < deadline;)
        {
            yield return Wait.Seconds(GracePollSeconds);
            if (!IsStuck)
                yield break;
        }

        PopupWarningLose.gInstance.SShow();
    }
}
