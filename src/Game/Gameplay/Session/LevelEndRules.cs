using Quabble.Collection;
using Quabble.Features;

namespace Quabble.Gameplay;

/// <summary>
/// A won level, kept from the frame in which its last board clears: the bag's coins and the path's prize are owed from then on. The win
/// itself (the events' points, the tasks, the next level, the bags' tokens) is raised once the celebration is over, as the player sees
/// it; a game closed or killed before then raises it at its next start, exactly once.
/// </summary>
public static class LevelEndRules
{
    private static readonly PlayerPrefsValue<WonLevel?> Won = new("WonLevel", null) { Check = CheckWon };

    /// <summary>The level that is won and not yet raised as won.</summary>
    public static int? Pending => Won.Value?.level;

    /// <summary>Keeps the win of a level whose last board has just cleared, with what its bags hold.</summary>
    public static KeptWin Keep(int level, int coins, int collectorTokens, int bingoTokens)
    {
        var bag = CoinBagRules.Cash(coins);
        PathPrize.Earn(level + 1);
        if (ChapterConfigs.Instance.milestones.Contains(level) && ChapterConfigs.Instance.GetBg(level + 1) is { } chapter)
            TasksManager.UpdateProgressTasks(TaskType.Chapter_Explorer, 1, chapter.id);
        Won.Value = new WonLevel { level = level, collectorTokens = Math.Max(collectorTokens, 0), bingoTokens = Math.Max(bingoTokens, 0) };
        return new KeptWin(level, bag, collectorTokens, bingoTokens);
    }

    /// <summary>
    /// Raises the kept win: the bags' tokens go to their events, the win is signalled and the level advances. Returns the level that it
    /// raised, or null when none was kept.
    /// </summary>
    public static int? Finish()
    {
        if (Won.Value is not { } won)
            return null;

        Won.Value = null;
        if (won.level != PersistentData.GetCurrentLevel())
        {
            Outside.Refuse("A kept win", $"level {won.level}", $"is not the player's level {PersistentData.GetCurrentLevel()}, and is dropped");
            return null;
        }

        GiveTokens(won.collectorTokens, won.bingoTokens);
        EventWinLevel.Trigger(won.level);
        LevelManager.IncreaseLevel();
        return won.level;
    }

    private static void GiveTokens(int collected, int bingo)
    {
        if (collected > 0)
            ScrewCollectorManager.gInstance?.AddTokenCache(collected);
        if (bingo > 0)
            BingoEventManager.gInstance?.AddTokenCache(bingo);
        if (collected > 0 || bingo > 0)
            PersistentData.AddTokenEvent(Maths.Saturated((long)collected + bingo));
    }

    private static WonLevel? CheckWon(string key, WonLevel? won)
    {
        if (won is null)
            return null;

        won.collectorTokens = Outside.Balance(key + " collector tokens", won.collectorTokens);
        won.bingoTokens = Outside.Balance(key + " bingo tokens", won.bingoTokens);
        return won;
    }
}

/// <summary>The stored form of a kept win.</summary>
public sealed class WonLevel
{
    public int level;
    public int collectorTokens;
    public int bingoTokens;
}

/// <summary>A win as it was kept: its level, the coins that its bag owes (none for an empty bag) and the tokens of the events' bags.</summary>
public sealed record KeptWin(int Level, CoinBagPayout? Coins, int CollectorTokens, int BingoTokens);
