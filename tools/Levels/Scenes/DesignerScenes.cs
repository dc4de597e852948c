/*
 * Builds scene trees on DesignScene.Build, each with a component that drives it and a canvas of
 * command buttons. Play hands over a design that LevelDesignPlayMode turns into a level, while
 * PlayBuilt and Solve have WithLevel build one from a record. Review instead hangs the designs,
 * each with a flat preview, under a LevelDesignHandle. In Play and PlayBuilt the level is shown
 * and wired only later, by the routine that the component starts.
 */
namespace Quabble.Levels;

/// <summary>The scenes that a designer opens in the window, each with its row of commands.</summary>
public static class DesignerScenes
{
    public static Node Play(LevelDesignNew design) =>
        DesignScene.Build().Holding(design, new LevelDesignPlayMode(), Commands(("Undo", Undo)));

    public static Node PlayBuilt(LevelData record)
    {
        var scene = WithLevel(record, new LevelDesignControllerNew(), Commands(("Undo", Undo)));

        // The controller leaves the tap logic as it finds it, so this scene has to begin with it listening.
        scene.GetInChildren<GameLogicController>(includeInactive: true)?.SwitchState(GameLogicController.BoltHoleState.Idle);
        return scene;
    }

    public static Node Solve(LevelData record, bool animate)
    {
        // The button and the scene share this one solver, so a press acts on the component that
        // sits beside the level.
        var solver = new AutoSolve { isAnimate = animate };
        return WithLevel(record, solver, Commands(("Start solve", solver.StartSolve)));
    }

    public static Node Review(List<LevelDesignNew> designs)
    {
        // The designs start hidden because the handle reveals them one at a time. Its list is
        // empty until "Add levels" is pressed, so no stepping happens before that.
        var handle = new LevelDesignHandle().DrawnAt(DrawOrders.Bars)
            .Holding(designs.Select(design => design.With(new DesignPreview()).Hidden()));
        return DesignScene.Build().Holding(handle, Commands(
            ("Add levels", handle.AddLevels),
            ("Bonus holes", SuggestBonusHoles),
            ("Fix layers", () => designs.ForEach(SuggestLayer)),
            ("Obstacles", () => ReportObstacles(designs))));

        void SuggestBonusHoles()
        {
            // Has to precede the loop, as it calls CreateHoleBonus on the designs whose holes are
            // then read. It also leaves them hidden. At most one hole is logged for each design,
            // the first with isBonus set.
            handle.StopCreate();
            foreach (var design in designs)
            {
                if (design.Shown<HoleDesignNew>().Find(hole => hole.isBonus) is { } bonus)
                    Log.Info($"{design.Name}: hole spare at={PointText.Of(bonus.Node.Position)} bonus");
            }
        }
    }

    private static void SuggestLayer(LevelDesignNew design)
    {
        // Copies the layers before FixBarLayer changes them on the bars themselves. A bar that
        // goes from 2 to 4 is logged with the lower-case BarColour name of 4; one that stays at 2
        // is not logged.
        var layers = design.Shown<BarDesignNew>().ToDictionary(bar => bar, bar => bar.barLayer);
        design.FixBarLayer();
        foreach (var bar in layers.Keys.Where(bar => bar.barLayer != layers[bar]))
            Log.Info($"{design.Name}: {bar.Name} layer={((BarColour)bar.barLayer).ToString().ToLowerInvariant()}");
    }

    private static void ReportObstacles(List<LevelDesignNew> designs)
    {
        (string Heading, Action<LevelDesignNew> Report)[] obstacles =
        [
            ("Keys", design => design.CheckMetaLock()),
            ("Time bombs", design => design.CheckMetaTimeBomb()),
            ("Shutters", design => design.CheckMetaCloseHole()),
            ("Ropes", design => design.CheckMetaRope()),
            ("Ice", design => design.CheckMetaIce()),
            ("Turn bombs", design => design.CheckMetaBombTurn()),
        ];
        // Runs one check over all designs before the next, so the output is grouped by obstacle
        // rather than by design.
        foreach (var (heading, report) in obstacles)
        {
            Log.Info($"{heading}:");
            designs.ForEach(report);
        }
    }

    private static void Undo()
    {
        // With nothing to undo, a press does nothing.
        if (UndoManager.Instance.CanUndo())
            UndoManager.Instance.Undo(onDone: null);
    }

    private static Node WithLevel(LevelData record, Component controller, INode commands)
    {
        // The level is created before the controller joins the tree, so it already stands there
        // when the controller looks for it.
        var scene = DesignScene.Build();
        DesignScene.AddLevel(scene, record);
        return scene.Holding(controller, commands);
    }

    private static Canvas Commands(params (string Name, Action Run)[] commands)
    {
        var buttons = commands.Select(command => Ui.Button(command.Name, Palette.Frame, command.Run, 460, Ui.SmallButtonHeight,
            new Label(TextStyles.Body.On(Palette.Frame), command.Name)));
        // Caps the grid's first argument at two: a single command gives 1, and the four of Review
        // give 2.
        return new Canvas(DrawOrders.Screens).Holding(Ui.Grid(Math.Min(2, commands.Length), 30, buttons).Docked(Anchor.Bottom, 0, 110));
    }
}
