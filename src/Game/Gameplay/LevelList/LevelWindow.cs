/*
 * Keeps two sets of loaded levels: the first four, filled once by the constructor, and a sliding
 * range that LoadLevels refills from the current level on. GetLevelStep picks the set by level
 * number alone, so LoadLevels must run before later levels can be found. A level enters a set only
 * when both its steps have loaded.
 */
namespace Quabble.Gameplay;

/// <summary>The loaded levels of one list: the first few for good, and a window that slides ahead of the player.</summary>
public sealed class LevelWindow
{
    private const int FirstLevels = 4;
    private const int Size = 15;
    private const int MinLevelsAhead = 6;

    private readonly List<LevelTemp> levelFirsts = [];
    private readonly List<LevelTemp> levelTemps = [];

    public LevelWindow(LevelList list)
    {
        List = list;
        Fill(levelFirsts, 1, FirstLevels);
    }

    public LevelList List { get; }

    public LevelTemp? GetLevelStep(int level) => Find(level <= FirstLevels ? levelFirsts : levelTemps, level);

    /// <summary>Moves the window up to the current level, unless it still reaches far enough ahead.</summary>
    public void LoadLevels(int current)
    {
        // With levels 1 to 15 loaded, level 9 leaves 6 ahead and nothing moves; level 10 leaves 5,
        // and the window becomes 10 to 24. The upper bound catches a jump back: with 20 to 34
        // loaded, level 10 gives 24 and forces a refill.
        var ahead = levelTemps.Count > 0 ? levelTemps[^1].level - current : 0;
        if (ahead is >= MinLevelsAhead and < Size && Find(levelTemps, current) != null)
            return;

        // Unload clears only the list's hold on the asset; a LevelTemp that still has it, as among
        // the first levels, keeps it.
        foreach (var passed in levelTemps.Where(entry => entry.level < current))
        {
            List.GetLevelScriptable(passed.level, 1).Unload();
            List.GetLevelScriptable(passed.level, 2).Unload();
        }

        levelTemps.RemoveAll(entry => entry.level < current || entry.level >= current + Size);
        Fill(levelTemps, current, Size);
        // After a jump back the lower levels are appended last, yet the check above takes the last
        // entry as the highest.
        levelTemps.Sort((a, b) => a.level.CompareTo(b.level));
    }

    private static LevelTemp? Find(List<LevelTemp> entries, int level) => entries.Find(entry => entry.level == level);

    private void Fill(List<LevelTemp> entries, int first, int count)
    {
        foreach (var level in Enumerable.Range(first, count).Where(level => Find(entries, level) == null))
        {
            try
            {
                entries.Add(new LevelTemp(level, List.GetLevelScriptable(level, 1).Load(), List.GetLevelScriptable(level, 2).Load()));
            }
            catch (InvalidDataException error)
            {
                Log.Error($"Level {level} cannot be loaded: {error.Message}");
                // Stops at the first failure and keeps what is loaded; a later refill tries the
                // missing levels again.
                return;
            }
        }
    }
}
