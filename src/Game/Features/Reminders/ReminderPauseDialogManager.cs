/*
 * Holds in saved preferences when a suggestion was last shown and which booster comes next, so
 * both outlast a restart. Callers ask the two getters first and call OnShowReminder only once a
 * card really appears.
 */
namespace Quabble.Features;

/// <summary>Spaces the pause popup's booster suggestions an hour apart, and alternates the screwdriver with the hammer.</summary>
public static class ReminderPauseDialogManager
{
    private static readonly TimeSpan TimeInterval = TimeSpan.FromHours(1);
    private static readonly PlayerPrefsValue<eBoosterType> CurrentBooster =
        new("Reminder_PauseDialog_CurrentBooster", eBoosterType.UnScrew);
    private static readonly PlayerPrefsValue<DateTime> LastTimeShow = new("Reminder_PauseDialog_LastTimeShow", DateTime.MinValue);

    public static bool CanShowBoosterReminder() => Clock.Now - LastTimeShow.Value >= TimeInterval;

    /// <summary>
    /// A stored value other than the hammer reads as the screwdriver, so the alternation recovers
    /// from it.
    /// </summary>
    public static eBoosterType GetBoosterReminder() =>
        CurrentBooster.Value == eBoosterType.Hammer ? eBoosterType.Hammer : eBoosterType.UnScrew;

    public static void OnShowReminder()
    {
        LastTimeShow.Value = Clock.Now;
        CurrentBooster.Value = GetBoosterReminder() == eBoosterType.UnScrew ? eBoosterType.Hammer : eBoosterType.UnScrew;
    }
}
