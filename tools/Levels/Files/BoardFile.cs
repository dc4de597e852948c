namespace Quabble.Levels;

/// <summary>A design file of the game's own levels. Its name, such as 012-2-cat, says which level and step it is.</summary>
public sealed record BoardFile(string Path)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string SolutionPath => System.IO.Path.ChangeExtension(Path, Solution.Extension);

    public int Level => NumberAt(0);

    public int Step => NumberAt(1);

    /// <summary>The design file at a path, or those in the folder at that path.</summary>
    public static List<BoardFile> At(string path)
    {
        string[] files = Directory.Exists(path) ? Directory.GetFiles(path, "*" + DesignReader.Extension) : File.Exists(path) ? [path] : [];
        return files.Length > 0
            ? [.. files.Order(StringComparer.Ordinal).Select(file => new BoardFile(file))]
            : throw new InvalidDataException($"{path}: there is no design there");
    }

    /// <summary>Reads, checks and converts the design.</summary>
    /// <exception cref="InvalidDataException">The message names the file and every fault.</exception>
    public LevelData Convert()
    {
        var design = DesignReader.Read(Path);
        var level = design.ConvertToLevelData();
        var faults = new List<string>();
        Log.Written += Collect;
        try
        {
            design.CheckValid();
            LevelValidator.Check(level);
        }
        catch (InvalidDataException error)
        {
            faults.Add(error.Message);
        }
        finally
        {
            Log.Written -= Collect;
        }

        return faults.Count == 0 ? level : throw new InvalidDataException(string.Join('\n', faults.Select(fault => $"{Path}: {fault}")));

        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                faults.Add(entry.Message);
        }
    }

    /// <summary>The board as the game gets it, from its level file.</summary>
    public LevelData ReadShipped()
    {
        string text = Resources.Text(LevelAssets.PathOf(this) + ".txt")
            ?? throw new InvalidDataException($"{Path}: it has no level file yet; run 'scripts/levels build'");
        return LevelData.Parse(AESEncryptionHelper.AESDecryption(text));
    }

    private int NumberAt(int index) => int.TryParse(Name.Split('-').ElementAtOrDefault(index), out int number)
        ? number
        : throw new InvalidDataException($"{Path}: the name does not start with a level and a step, as 012-2-cat does");
}
