namespace Quabble.Features;

/// <summary>The run of levels that the path shows around the current one.</summary>
/// <param name="ChapterEnd">The level that the run ends on, when the portal to the next chapter follows it.</param>
public readonly record struct PathWindow(int First, int? ChapterEnd)
{
    private const int LevelsBehind = 3;

    public static PathWindow Around(int current, int tiles, IReadOnlyList<int> milestones)
    {
        int start = Math.Max(current - LevelsBehind, 1);
        int end = milestones.LastOrDefault(milestone => milestone <= start + tiles);
        if (end >= 1 && current <= end)
            return new PathWindow(end - tiles + 1, end);

        int previousEnd = milestones.LastOrDefault(milestone => milestone < current);
        return new PathWindow(current - previousEnd < LevelsBehind ? previousEnd + 1 : start, null);
    }
}
