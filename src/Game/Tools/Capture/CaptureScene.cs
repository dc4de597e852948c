using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.DevTools;

/// <summary>
/// The scene for filming and photographing the game: a board, the panel of capture tools, and the keys that frame the view. It
/// has no level flow, screens or services; a level is loaded from a file on disk.
/// </summary>
public static class CaptureScene
{
    private const float FieldWidth = 660;
    private const float ButtonWidth = 300;

    private static readonly PlateStyle Plate = PlateStyle.Flat(Palette.Ink.WithAlpha(0.75f), 40);

    /// <summary>The part of the game's scene that a board needs, without the level flow, the screens or the services.</summary>
    public static IEnumerable<INode> BoardPieces() =>
    [
        new GameCamera(),
        new BackgroundController(),
        new Board(),
        new BoardHoleMaterialManager(),
        new GameLogicController(),
        new UndoManager(),
        new BarDestroyer(),
    ];

    /// <param name="levelPath">A level file to load at once; the designer may type another.</param>
    public static Node Build(string levelPath = "")
    {
        var loader = new LoadLevelTool(Field("LevelPath", levelPath), Button("Load level"));
        var panel = new Canvas(DrawOrders.Screens).Named("Tools").Holding(Ui.Column(24,
        [
            loader,
            new ReplaceBackgroundTool(Field("BackgroundPath"), Button("Background")),
            new ReplaceHoleTexture(Field("HolePath"), Button("Holes")),
            new ReplaceBarTextureTool(Field("BarTextureFolder"), Button("Bar textures")),
            new DisableBoardTool(Button("Hide board", 500)),
            new Label(TextStyles.Small, "Space: panel · Arrows: move · Wheel: zoom · R: textures from the clipboard · Esc: afresh")
            {
                MaxSize = new Vector2(Screen.Width - 80, 200),
            },
        ]).Padded(30).On(Plate).Docked(Anchor.Top, 0, 60));

        var scene = new Node("Capture").Holding([.. BoardPieces(), panel]);
        scene.With(new CaptureKeys(), new CreativeToolController(panel.Node), new SpaceToReloadScene(() => Build(levelPath), CaptureKey.Escape),
            new CameraPositionControl(), new CameraZoomControl(), new ReplaceBarTexture());
        if (levelPath.Length > 0)
            scene.With(new Autoload(loader, levelPath));
        return scene;
    }

    private static TextField Field(string name, string text = "")
    {
        var field = Ui.TextField(name, FieldWidth, height: Ui.SmallButtonHeight);
        field.Text = text;
        return field;
    }

    private static QButton Button(string caption, float width = ButtonWidth) => Ui.Button(caption, Palette.Frame, null, width,
        Ui.SmallButtonHeight, new Label(TextStyles.Body.On(Palette.Frame), caption));

    /// <summary>Loads the level that the scene was opened on, as though its button had been pressed.</summary>
    private sealed class Autoload(LoadLevelTool loader, string path) : Component
    {
        protected override void Start() => loader.Load(path);
    }
}
