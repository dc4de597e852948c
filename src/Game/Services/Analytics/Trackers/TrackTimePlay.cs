/*
 * Runs an endless routine that adds one second per tick, turns sixty of them into a minute and
 * reports the new total.
 */
namespace Quabble.Services;

/// <summary>Counts the minutes played; one begun in this run is finished in the next.</summary>
public sealed class TrackTimePlay : InitObject
{
    /// <summary>
    /// Saved between runs: if the last run stopped at 45, the next minute is complete after 15 more
    /// ticks.
    /// </summary>
    private static readonly PlayerPrefsValue<int> PlayedTimeInSecond = new("PlayedTimeInSecond", 0) { CanWait = true };
    private static readonly PlayerPrefsValue<int> PlayedTimeInMinute = new("PlayedTimeInMinute", 0);

    public override void Init(float offlineSeconds) => App.StartRoutine(CountSeconds());

    private static Routine CountSeconds()
    {
        while (true)
        {
            if (++PlayedTimeInSecond.Value >= TimeSpan.SecondsPerMinute)
            {
                PlayedTimeInSecond.Value = 0;
                PlayedTimeInMinute.Value++;
                // The guard keeps a failed report from ending the loop, and the minute is already
                // counted by then.
                App.SafeCall(() => UserPropertyTracker.SetUserPlayTime(PlayedTimeInMinute.Value));
            }

            yield return Wait.RealSeconds(1);
        }
    }
}
