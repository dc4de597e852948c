/*
 * Turns the text of a design file into a tree of design objects, line by line. Parse makes an
 * empty design and hands each line to Add, which picks a method by the line's kind; that method
 * reads the values and passes a filled object to Place. Place records the name so that later lines
 * can refer to it through Find, and an object must therefore be described above whatever uses it.
 */
namespace Quabble.Levels;

/// <summary>Builds the design objects that a design file describes. docs/levels.md gives the format.</summary>
public sealed class DesignReader
{
    public const string Extension = ".design";

    private readonly LevelDesignNew design;
    /// <summary>
    /// Bars, holes, screws and the rest share this one set of names, so a bar and a hole cannot
    /// have the same one.
    /// </summary>
    private readonly Dictionary<string, BaseLevelDesignObjectNew> named = [];

    private DesignReader(string name) => design = LevelDesignNew.Create(name);

    /// <exception cref="InvalidDataException">The message names the file, the line and the fault.</exception>
    public static LevelDesignNew Read(string path) => Parse(path, File.ReadAllText(path));

    /// <inheritdoc cref="Read"/>
    public static LevelDesignNew Parse(string path, string text)
    {
        var reader = new DesignReader(Path.GetFileNameWithoutExtension(path));
        TextLines.Read(path, text, words => reader.Add(new DesignLine(words)));
        // The board needs no line of its own and stays out of the name table, so a design may
        // still use the name Board.
        reader.Place(new BoardDesign(), "Board", reader.design.otherParent, Vector2.Zero);
        return reader.design;
    }

    private void Add(DesignLine line)
    {
        Action<DesignLine> add = line.Kind switch
        {
            "level" => SetRules,
            "bar" => AddPlank,
            "shape" => AddShape,
            "hole" => AddHole,
            "screw" => _ => Place(new BoltsDesignNew(), line.Name, design.boltParent, line.Point("at")),
            "key" => AddKey,
            "turn-bomb" => _ => AddBomb(new BombTurnDesign { turnCount = line.Count("moves") }, line),
            "time-bomb" => _ => AddBomb(new BombTimeDesign { time = line.Count("seconds") }, line),
            "rope" => AddRope,
            _ => throw new FormatException($"there is no such thing as a '{line.Kind}'"),
        };
        add(line);
        line.RequireAllRead();
    }

    private void SetRules(DesignLine line)
    {
        design.levelDifficult = line.Choice<eLevelDifficult>("difficulty");
        design.gameMode = line.Choice<eGameMode>("mode");
        design.levelTime = line.Count("seconds");
        // The mode must be read first: a Move level has to state its moves, while in other modes
        // they default to 0.
        design.moveCount = line.Count("moves", design.gameMode == eGameMode.Move ? null : 0);
    }

    private void AddPlank(DesignLine line)
    {
        var bar = NewBar(line, eBarColliderType.Rect);
        (bar.localPointB, bar.localPointA) = (line.Point("from"), line.Point("to"));
        bar.yPadding = line.Number("width", BarDesignNew.Thickness);
        // The key gives half of xPadding, hence the doubling: a width of 0.6 without an overhang
        // gives 0.3 * 2, so xPadding is 0.6 too.
        bar.xPadding = line.Number("overhang", bar.yPadding / 2) * 2;
        Place(bar, line.Name, design.barParent, Vector2.Zero);
    }

    private void AddShape(DesignLine line)
    {
        var bar = NewBar(line, eBarColliderType.Shape);
        (bar.spriteShape, bar.rotation, bar.scale) = (line.Text("outline"), line.Number("turn", 0), line.Number("scale", 1));
        Place(bar, line.Name, design.barParent, line.Point("at"));
    }

    /// <summary>
    /// The layer cast relies on the order of BarColour, in which yellow is the third name and so
    /// gives layer 2.
    /// </summary>
    private static BarDesignNew NewBar(DesignLine line, eBarColliderType type) => new()
    {
        colliderType = type,
        barLayer = (int)line.Choice<BarColour>("layer"),
        barSide = line.Choice<eBarSide>("side", eBarSide.None),
    };

    private void AddHole(DesignLine line)
    {
        var hole = new HoleDesignNew
        {
            isBonus = line.Flag("bonus"),
            isLockReward = line.Flag("locked"),
            iceCount = line.Count("ice", 0),
            shutterInitState = line.Choice<eShutterState>("shutter", eShutterState.None),
        };
        Place(hole, line.Name, design.holeParent, line.Point("at"));
    }

    private void AddKey(DesignLine line)
    {
        var locked = Find<BaseLevelDesignObjectNew>(line.Text("opens"), "screw or hole", found => found is BoltsDesignNew or HoleDesignNew);
        Place(new KeyDesignNew { lockedObject = locked }, line.Name, design.otherParent, line.Point("at"));
    }

    private void AddBomb(BaseLevelDesignObjectNew bomb, DesignLine line)
    {
        var carrier = FindBar(line.Text("on")).Node;
        // The bomb becomes a child of the bar's node, so its own scale has to undo the bar's: on a
        // bar scaled by 2 it gets 0.5.
        Place(bomb, line.Name, carrier, line.Point("at"));
        (bomb.Node.Rotation, bomb.Node.LocalScale) = (0, Vector2.One / carrier.WorldScale);
    }

    private void AddRope(DesignLine line)
    {
        var (first, second) = (FindBar(line.Text("from")), FindBar(line.Text("to")));
        var rope = new RopeDesign { bar1 = first, bar2 = second, _ropeSize = line.Choice<eRopeSize>("size") };
        // The zero is only a start: UpdateDesign, called from Place, moves the rope midway, to (2,
        // 1) for bars whose nodes are at (0, 0) and (4, 2).
        Place(rope, line.Name, design.otherParent, Vector2.Zero);
    }

    /// <summary>
    /// An object's fields must be filled before this call, since UpdateDesign runs at its end.
    /// </summary>
    private void Place(BaseLevelDesignObjectNew placed, string name, Node? group, Vector2 position)
    {
        if (placed is not BoardDesign && !named.TryAdd(name, placed))
            throw new FormatException($"the name '{name}' is taken");

        (group ?? design.Node).Add(placed.Named(name)).Node.Position = position;
        placed.UpdateDesign();
    }

    private BarDesignNew FindBar(string name) => Find<BarDesignNew>(name, "bar", _ => true);

    private T Find<T>(string name, string kind, Predicate<T> suits) =>
        named.GetValueOrDefault(name) is T found && suits(found) ? found : throw new FormatException($"no {kind} above is named '{name}'");
}
