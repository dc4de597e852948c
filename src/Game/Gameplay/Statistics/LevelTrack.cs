/*
 * Logs one analytics record when a step starts and one when it is won or lost. The start record
 * and the end record grow from the same level and step base; the end adds duration, moves and
 * booster use, and the win or loss then adds its result fields.
 */
using static Quabble.Services.Feature_LEVEL_TRACK;

namespace Quabble.Gameplay;

/// <summary>Reports the start and the end of each step to analytics; a failure there never reaches the level.</summary>
internal static class LevelTrack
{
    public static void Start(int level, int step)
    {
        // Runs apart from the event below, so that an error in setting the user properties does
        // not cost the start record.
        App.SafeCall(() =>
        {
            UserPropertyTracker.SetUserLevel(level);
            UserPropertyTracker.SetUserStep(step);
        });
        App.SafeCall(() => Tracker.LogEvent(Record(level, step) with
        {
            action_name = ACTION_NAME._start,
            action_type = ACTION_TYPE._start,
        }));
    }

    public static void Win(int level, int step, GameplayData statistics) =>
        App.SafeCall(() => Tracker.LogEvent(End(level, step, statistics) with
        {
            result = RESULT._win,
            score = $"{UserDiversityManager.GetSkillScoreOfLv()}",
            ranking = $"{UserDiversityManager.GetUserSkill(level)}",
            progress = "100",
        }));

    /// <summary>
    /// Statistics must already hold the bars left and the end time: both are 0 until set, and 0
    /// bars left would report 100 percent.
    /// </summary>
    public static void Lose(int level, int step, GameplayData statistics, bool hasFreeHole) =>
        App.SafeCall(() => Tracker.LogEvent(End(level, step, statistics) with
        {
            result = RESULT._lose,
            score = "0",
            ranking = "0",
            lose_reason = hasFreeHole ? "_hole1" : "_hole0",
            progress = $"{ClearedPercent(statistics)}",
        }));

    /// <summary>
    /// The cast drops the fraction: 3 of 8 bars left gives 62.5, reported as 62. Without bars the
    /// answer is 0, which avoids dividing zero by zero.
    /// </summary>
    private static int ClearedPercent(GameplayData statistics) =>
        statistics.TotalBar == 0 ? 0 : (int)((1f - (float)statistics.BarLeft / statistics.TotalBar) * 100f);

    private static Feature_LEVEL_TRACK Record(int level, int step) => new() { level = $"{level}", step = $"{step}" };

    /// <summary>
    /// Lightning and extra time alone leave the booster flag at _0, since IsUseBooster does not
    /// count them.
    /// </summary>
    private static Feature_LEVEL_TRACK End(int level, int step, GameplayData statistics) => Record(level, step) with
    {
        action_name = ACTION_NAME._end,
        action_type = ACTION_TYPE._end,
        is_use_booster = statistics.IsUseBooster() ? IS_USE_BOOSTER._1 : IS_USE_BOOSTER._0,
        duration = $"{statistics.Time}",
        move_count = $"{statistics.MoveCount}",
    };
}
