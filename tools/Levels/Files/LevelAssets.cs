using Newtonsoft.Json;

namespace Quabble.Levels;

/// <summary>The shipped files that are made from the designs: the level files, their list entries, and the three level lists.</summary>
public sealed class LevelAssets
{
    public const int FixedLevels = 60;
    public const int LoopLevels = 20;

    private static readonly string[] Folders = ["Levels", "LevelAssets", "LevelLists"];

    private static readonly (string Name, int Levels)[] Lists =
        [("LevelList_Lv1_37", 37), ("LevelList_NewMeta", FixedLevels), ("LevelList_IAP", FixedLevels)];

    private readonly Dictionary<string, string> files = [];
    private readonly List<BoardFile> boards;

    /// <exception cref="InvalidDataException">A design is faulty, or a level lacks one.</exception>
    public LevelAssets(List<BoardFile> boards)
    {
        this.boards = boards;
        foreach (var board in boards)
        {
            var level = board.Convert();
            var entry = new LevelSO { levelPath = PathOf(board), levelDifficult = level.levelDifficult, gameMode = level.gameMode };
            files[entry.levelPath + ".txt"] = AESEncryptionHelper.AESEncryption(level.ToJson());
            files[EntryOf(board) + ".json"] = JsonConvert.SerializeObject(entry) + "\n";
        }

        // The game takes a loop entry by the level's number modulo the loop's length.
        var loop = Enumerable.Range(FixedLevels + 1, LoopLevels).OrderBy(level => level % LoopLevels);
        foreach (var (name, count) in Lists)
        {
            var first = Enumerable.Range(1, count);
            var list = new
            {
                step1s = Entries(first, 1),
                step2s = Entries(first, 2),
                loopStep1 = Entries(loop, 1),
                loopStep2 = Entries(loop, 2),
            };
            files[$"LevelLists/{name}.json"] = JsonConvert.SerializeObject(list, Formatting.Indented).ReplaceLineEndings("\n") + "\n";
        }
    }

    public static string PathOf(BoardFile board) => $"Levels/{board.Name}";

    /// <summary>The files under an assets folder that are missing, out of date, or left over from a design that is gone.</summary>
    public List<string> StaleIn(string assets)
    {
        var present = Folders.Select(folder => Path.Combine(assets, folder)).Where(Directory.Exists).SelectMany(Directory.GetFiles)
            .ToDictionary(file => Path.GetRelativePath(assets, file).Replace('\\', '/'), File.ReadAllText);
        return [.. files.Keys.Union(present.Keys).Where(path => files.GetValueOrDefault(path) != present.GetValueOrDefault(path))];
    }

    /// <summary>Brings an assets folder up to date, and returns how many files that changed.</summary>
    public int WriteTo(string assets)
    {
        var stale = StaleIn(assets);
        foreach (string folder in Folders)
            Directory.CreateDirectory(Path.Combine(assets, folder));
        foreach (string path in stale)
        {
            if (files.TryGetValue(path, out string? text))
                File.WriteAllText(Path.Combine(assets, path), text);
            else
                File.Delete(Path.Combine(assets, path));
        }

        return stale.Count;
    }

    private static string EntryOf(BoardFile board) => $"LevelAssets/{board.Name}";

    private string[] Entries(IEnumerable<int> levels, int step) => [.. levels.Select(level => EntryOf(BoardOf(level, step)))];

    private BoardFile BoardOf(int level, int step) => boards.FindAll(board => board.Level == level && board.Step == step) is [var only]
        ? only
        : throw new InvalidDataException($"Step {step} of level {level} needs exactly one design.");
}
