using Quabble.DevTools;
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>The board behind the bars, in the player's board skin.</summary>
public sealed class Board : Component
{
    private readonly Image renderer = new Image { Mode = ImageMode.Stretch }.Sized(1000, 1400);

    private static BoardItemConfig Skin => BoardItemConfig.GetConfigs(PersistentData.UsingBoardId.Value);

    /// <summary>Readies the picture ahead of a level: it is the costliest of them all.</summary>
    public static void Prefetch() => Renderer.Prefetch(Skin.boardImg);

    public void UpdateBoardDisplay() => SetConfig(Skin);

    public void SetConfig(BoardItemConfig config)
    {
        renderer.Sprite = config.boardImg;

        // A tester may take the picture away, to film the bars on the backdrop alone.
        renderer.Enabled = !TesterFlag.IsOn || PopupCheat.BoardState;
        renderer.Node.AnchoredPosition = config.baseOffset * Screen.PixelsPerUnit;
    }

    /// <summary>Resizes the board, in world units, keeping the look of its rim.</summary>
    public void SetSize(Vector2 size)
    {
        (renderer.Mode, renderer.Border) = (ImageMode.Sliced, 140);
        renderer.Node.Size = size * Screen.PixelsPerUnit;
    }

    protected override void Build() => Node.DrawnAt(DrawOrders.Board).Add(Ui.InWorld(renderer));

    protected override void Awake()
    {
        PersistentData.UsingBoardId.onValueChange += UpdateBoardDisplay;
        UpdateBoardDisplay();
    }

    protected override void OnDestroy() => PersistentData.UsingBoardId.onValueChange -= UpdateBoardDisplay;
}
