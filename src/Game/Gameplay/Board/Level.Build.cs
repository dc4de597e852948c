using Quabble.Collection;

namespace Quabble.Gameplay;

// From a level file's records to board objects.
public sealed partial class Level
{
    private const int DefaultLevelTime = 120;

    /// <summary>How many parts the screws and the bars are each built in, one a frame, when the level is built over frames.</summary>
    private const int BuildSlices = 4;

    /// <summary>The fewest screws or bars worth a frame of their own.</summary>
    private const int FewestInAPart = 6;

    /// <exception cref="InvalidDataException">A bar's shape is missing or unusable.</exception>
    public void CreateLevel(LevelData data)
    {
        foreach (var _ in Building(data))
        {
        }
    }

    /// <summary>
    /// Builds the level a part at a time: each step of the sequence builds the next part, and leaves what it built hidden, the bars
    /// held, as a built level is, so that the frames between the parts show and move none of it.
    /// </summary>
    /// <exception cref="InvalidDataException">A bar's shape is missing or unusable.</exception>
    public IEnumerable<int> Building(LevelData data)
    {
        (LevelData, levelId, levelTime) = (data, data.levelId ?? "", data.levelTime == 0 ? DefaultLevelTime : data.levelTime);
        var screws = new Bolts[data.bolts.Length];
        int perPart = PartSize(screws.Length);
        for (int i = 0; i < screws.Length; i++)
        {
            screws[i] = CreateScrew(data.bolts[i]);
            if (EndsPart(i, perPart, screws.Length))
                yield return HideBuilt();
        }

        TokenScrews.Mark(screws);
        yield return HideBuilt();

        var sortingGroups = CreateSortingGroups();
        perPart = PartSize(data.bars.Length);
        for (int i = 0; i < data.bars.Length; i++)
        {
            CreateBar(data.bars[i], sortingGroups);
            if (EndsPart(i, perPart, data.bars.Length))
                yield return HideBuilt();
        }

        foreach (var hole in data.holes.Where(hole => !(hole.bonus && UserDiversityManager.IsHardCore())))
            CreateFreeHole(hole);
        foreach (var key in data.keys)
            Create<Key>(key, key.position, size: 1).locked = GetLock(key.lockId);

        InitObjects();
        foreach (var bomb in data.bombTurns)
            Mount<ObstacleBombTurn>(bomb.barParentInstanceId, bomb.position, bomb.rotation).SetData(bomb);
        foreach (var bomb in data.bombTimes)
            Mount<ObstacleBombTime>(bomb.barParentInstanceId, bomb.position, bomb.rotation).SetData(bomb);
        foreach (var rope in data.ropes)
            CreateRope(rope);

        PrepareLevel();
    }

    private static int PartSize(int count) => Math.Max(FewestInAPart, (count + BuildSlices - 1) / BuildSlices);

    // The first screw and the first bar of a session pay for their kind's first use, 3 to 5 ms on a busy machine: each is a part of
    // its own.
    private static bool EndsPart(int index, int perPart, int count) => index + 1 < count && (index == 0 || (index + 1) % perPart == 0);

    private int HideBuilt()
    {
        PrepareLevel();
        return bars.Length + bolts.Length;
    }

    private static Template<T> TemplateOf<T>(string? name = null) where T : Component =>
        Templates.Require<T>("GameplayItems/" + (name ?? typeof(T).Name));

    private Bolts CreateScrew(BoltsData record)
    {
        var screw = Create<Bolts>(record, record.position, Bolts.sizeOverride ?? LevelData.boltsSize);
        Create<HoleBoard>(new HoleData { id = "hole_by_bolts_" + record.id }, record.position, LevelData.boltsSize);
        return screw;
    }

    private Node[] CreateSortingGroups()
    {
        Node[] sortingGroups = [.. Enumerable.Range(0, LevelData.LayerCount)
            .Select(layer => new Node("SortingGroup" + layer).DrawnAt(DrawOrders.Bars + layer))];
        Node.Holding(sortingGroups);
        return sortingGroups;
    }

    private static void CreateBar(BarData record, Node[] sortingGroups)
    {
        var bar = Identified(TemplateOf<Bar>().Create(), record);
        bar.SetBarData(record);
        sortingGroups[record.barLayer].Add(bar);
    }

    private void CreateFreeHole(HoleData record)
    {
        var hole = Create<HoleBoard>(record, record.position, LevelData.boltsSize);
        hole.RewardLock.initLock = record.lockReward;
        if (record.shutterState != eShutterState.None)
            hole.Shutter.SetState(record.shutterState);
        if (record.iceCount > 0)
            hole.Ice.SetLock(record.iceCount);
    }

    private void CreateRope(RopeData record) => TemplateOf<ObstacleRope>($"Rope{(int)record.ropeSize + 1}").Instantiate(Node)
        .InitRope(BarOf(record.bar1InstanceId), BarOf(record.bar2InstanceId));

    private T Create<T>(ObjectData record, Vector2Ser position, float size) where T : BoardObject =>
        Node.Add(Identified(TemplateOf<T>().Create(), record).At(position.x, position.y).Scaled(size));

    private static T Identified<T>(T boardObject, ObjectData record) where T : BoardObject
    {
        (boardObject.ObjectId, boardObject.InstanceId) = (record.id ?? "", record.instanceId);
        return boardObject;
    }

    private T Mount<T>(int barInstanceId, Vector2Ser position, float rotation) where T : Component
    {
        var bomb = TemplateOf<T>().Instantiate(Node.ToWorld(position.ToVector2()), BarOf(barInstanceId).Node);
        (bomb.Node.Rotation, bomb.Node.WorldScale) = (rotation, Vector2.One);
        return bomb;
    }

    private Bar BarOf(int instanceId) =>
        gameConponents.OfType<Bar>().FirstOrDefault(bar => bar.InstanceId == instanceId)
        ?? throw new InvalidDataException($"there is no bar {instanceId}");
}
