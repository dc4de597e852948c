/*
 * Maps a level to its chapter by counting the chapters begun before it, and picks the reward for
 * the chapter just finished. The lookups share Begun, so its boundary rule decides them all.
 */
namespace Quabble.Features;

/// <summary>The chapters, the levels that end them and their rewards. The last chapter never ends.</summary>
public sealed class ChapterConfigs : ITable
{
    private const int PlainRewardCoins = 200;
    private const string RewardPlacement = "new_chapter";

    private static readonly eBoosterType[] PlainRewardBoosters = [eBoosterType.Undo, eBoosterType.UnScrew, eBoosterType.Hammer];

    public List<ChapterConfig> chapter = [];
    public List<int> milestones = [];
    public ArrayT<QGameReward>[] rewards = [];

    public static ChapterConfigs Instance => Resources.RequiredTable<ChapterConfigs>("Chapters/ChapterConfigs");

    /// <summary>The chapter that a level belongs to.</summary>
    public ChapterConfig? GetBg(int level) => Begun(level).LastOrDefault();

    public int GetIndexTheme(int level) => Math.Max(Begun(level).Count() - 1, 0);

    public ChapterConfig? GetBgById(int id) => chapter.FindLast(found => found.id == id);

    /// <summary>The reward for the chapter before the one that a level belongs to.</summary>
    public QGameReward[] GetQGameRewards(int level)
    {
        // With chapters at levels 0 and 20, level 21 has index 1 and gets rewards[0]. The clamp
        // gives the first chapter rewards[0] too, and repeats the last entry when chapters
        // outnumber rewards.
        if (RemoteConfigControl.IsTestBalance)
            return rewards[Math.Clamp(GetIndexTheme(level) - 1, 0, rewards.Length - 1)].array;

        return
        [
            new(eGameReward.Coin, PlainRewardCoins) { sourceType = eSourceType.GameReward, positionGot = RewardPlacement },
            new(Rng.Pick(PlainRewardBoosters), 1) { sourceType = eSourceType.GameReward, positionGot = RewardPlacement },
        ];
    }

    public void Check()
    {
        // Each chapter ends where the next one's level stands, so the last adds no milestone.
        var ends = chapter.Skip(1).Select(next => next.level);
        if (chapter is not [{ level: <= 0 }, ..] || rewards.Length == 0 || !milestones.SequenceEqual(ends))
            throw new InvalidDataException("The chapters must start at level 0, have a reward, and each end on a milestone.");
    }

    /// <summary>
    /// Strictly less: a chapter with level 20 begins at level 21. Stops at the first chapter not
    /// yet begun, so the list must ascend by level.
    /// </summary>
    private IEnumerable<ChapterConfig> Begun(int level) => chapter.TakeWhile(passed => passed.level < level);
}
