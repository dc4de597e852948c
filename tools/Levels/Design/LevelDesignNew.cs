namespace Quabble.Levels;

/// <summary>The root of one board's design, which converts it into the record of a level file.</summary>
public sealed partial class LevelDesignNew : Component
{
    public eLevelDifficult levelDifficult;
    public eGameMode gameMode;
    public int levelTime;
    public int moveCount;
    public LevelData? _levelData;
    public Node? barParent;
    public Node? holeParent;
    public Node? boltParent;
    public Node? otherParent;

    /// <summary>A design with its four groups and nothing in them.</summary>
    public static LevelDesignNew Create(string name)
    {
        var design = new LevelDesignNew().Named(name);
        design.barParent = design.Node.Add(new Node("Bars"));
        design.holeParent = design.Node.Add(new Node("Holes"));
        design.boltParent = design.Node.Add(new Node("Screws"));
        design.otherParent = design.Node.Add(new Node("Others"));
        return design;
    }

    public static int RandomValue<T>(T[] values) => Rng.Range(0, values.Length);

    /// <summary>In hierarchy order, and without those that the designer has hidden.</summary>
    public List<T> Shown<T>() where T : class => [.. ShownUnder(Node).SelectMany(node => node.Components).OfType<T>()];

    public List<T> All<T>() where T : class => Node.GetAllInChildren<T>(includeInactive: true);

    public LevelData ConvertToLevelData()
    {
        foreach (var (index, shown) in Shown<BaseLevelDesignObjectNew>().Index())
            shown.objectId = index.ToString();
        foreach (var (index, any) in All<BaseLevelDesignObjectNew>().Index())
            any.InstanceId = index + 1;

        return _levelData = new LevelData
        {
            levelId = Name,
            levelDifficult = levelDifficult,
            gameMode = gameMode,
            levelTime = levelTime,
            moveCount = moveCount,
            board = Shown<BoardDesign>().FirstOrDefault()?.ToData(),
            bars = [.. Shown<BarDesignNew>().Select(bar => bar.ToData())],
            holes = [.. Shown<HoleDesignNew>().Select(hole => hole.ToData())],
            bolts = [.. Shown<BoltsDesignNew>().Select(screw => screw.ToData())],
            keys = [.. Shown<KeyDesignNew>().Select(key => key.ToData())],
            bombTurns = [.. All<BombTurnDesign>().Select(bomb => bomb.ToData())],
            bombTimes = [.. All<BombTimeDesign>().Select(bomb => bomb.ToData())],
            ropes = [.. All<RopeDesign>().Select(rope => rope.ToData())],
        };
    }

    public void UpdateAllDesign() => All<BoltsDesignNew>().ForEach(screw => screw.UpdateDesign());

    // Goes by each node's own flag, so that a design converts the same whether or not it is in a scene.
    private static IEnumerable<Node> ShownUnder(Node parent) =>
        parent.Children.Where(child => child.ActiveSelf).SelectMany(child => ShownUnder(child).Prepend(child));
}
