namespace Quabble.Headless;

/// <summary>A small board described in code, and played on a bare stage with no level session around it.</summary>
public sealed class BoardSketch
{
    private const float PlankWidth = 1.08f;

    private int lastId;

    public LevelData Data { get; } = new() { levelId = "Sketch" };

    /// <summary>The scene objects that a board needs to be seen and played.</summary>
    public static void SetStage()
    {
        if (GameLogicController.gInstance is not null)
            return;

        Scene.Add(new Node("Stage").Holding(new GameCamera(), new BackgroundController(), new Board(), new BoardHoleMaterialManager(),
            new GameLogicController(), new UndoManager(), new BarDestroyer(), new VfxController()));
        Scene.Add(new UIController().Holding(new UiPopupManager()));
    }

    public BoardSketch Screws(params (float X, float Y)[] spots)
    {
        Data.bolts = [.. Data.bolts, .. spots.Select(spot => Named(new BoltsData { position = new(spot.X, spot.Y) }))];
        return this;
    }

    public BoardSketch Hole(float x, float y, Action<HoleData>? adjust = null)
    {
        Data.holes = [.. Data.holes, Named(new HoleData { position = new(x, y) }, adjust)];
        return this;
    }

    /// <summary>A plank that reaches just past two points. It has holes only where <see cref="Screws"/> puts screws.</summary>
    public BoardSketch Plank((float X, float Y) from, (float X, float Y) to, int layer = 0, Action<BarData>? adjust = null)
    {
        var (start, end) = (new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        var size = new Vector2Ser(Vector2.Distance(start, end) + PlankWidth, PlankWidth);
        return Add(new BarData { position = new((start + end) / 2), rotation = (end - start).Angle(), barSize = size }, layer, adjust);
    }

    public BoardSketch Shape(string shapeId, float x, float y, int layer = 0, Action<BarData>? adjust = null) =>
        Add(new BarData { colliderType = eBarColliderType.Shape, shapeId = shapeId, position = new(x, y) }, layer, adjust);

    /// <summary>A key for the screw or the free hole at a spot.</summary>
    public BoardSketch Key(float x, float y, (float X, float Y) opens)
    {
        var spot = new Vector2(opens.X, opens.Y);
        string? lockId = Array.Find(Data.bolts, screw => screw.position.ToVector2() == spot)?.id
            ?? Array.Find(Data.holes, hole => hole.position.ToVector2() == spot)?.id;
        Data.keys = [.. Data.keys, Named(new KeyData { position = new(x, y), lockId = lockId })];
        return this;
    }

    /// <summary>A time bomb in the middle of the latest bar.</summary>
    public BoardSketch TimeBomb(int seconds)
    {
        var bar = Data.bars[^1];
        Data.bombTimes =
            [.. Data.bombTimes, new() { barParentInstanceId = bar.instanceId, position = bar.position, scale = 1, time = seconds }];
        return this;
    }

    /// <summary>A turn bomb in the middle of the latest bar.</summary>
    public BoardSketch TurnBomb(int moves)
    {
        var bar = Data.bars[^1];
        Data.bombTurns = [.. Data.bombTurns, new() { barParentInstanceId = bar.instanceId, position = bar.position, turnCount = moves }];
        return this;
    }

    /// <summary>Ties the two latest bars together.</summary>
    public BoardSketch Rope(eRopeSize size)
    {
        Data.ropes =
        [
            .. Data.ropes,
            new() { ropeSize = size, bar1InstanceId = Data.bars[^2].instanceId, bar2InstanceId = Data.bars[^1].instanceId },
        ];
        return this;
    }

    /// <summary>Builds the board, still hidden.</summary>
    public Level Create()
    {
        SetStage();
        var level = Scene.Add(new Level());
        level.CreateLevel(Data);
        return level;
    }

    /// <summary>Builds the board and makes it ready for the first tap.</summary>
    public Level Play()
    {
        var level = Create();
        level.ForceShowLevel();
        level.InitLevel();
        level.StartPlay();
        UndoManager.Instance.SetUndoObjects(level);
        GameLogicController.Instance.Restart();
        Driver.Step(2);
        return level;
    }

    /// <summary>Taps a screw and then a hole, and waits for the screw to land.</summary>
    public static void Move((float X, float Y) from, (float X, float Y) to)
    {
        Tap(from);
        Tap(to);
        Driver.Wait(0.4f);
    }

    public static void Tap((float X, float Y) spot) => Driver.TapWorld(new Vector2(spot.X, spot.Y));

    private BoardSketch Add(BarData bar, int layer, Action<BarData>? adjust)
    {
        (bar.barLayer, bar.barSide) = (layer, eBarSide.Right);
        Data.bars = [.. Data.bars, Named(bar, adjust)];
        return this;
    }

    private T Named<T>(T record, Action<T>? adjust = null) where T : ObjectData
    {
        (record.instanceId, record.id) = (++lastId, lastId.ToString());
        adjust?.Invoke(record);
        return record;
    }
}
