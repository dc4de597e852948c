using SkiaSharp;

namespace Quabble.UI;

/// <summary>
/// A landscape behind the level path, made from the pictures of one art folder. Its horizon is drawn in front of the path, which runs
/// away behind it; its far layers slide a little as the path scrolls.
/// </summary>
public sealed class BgUiElement : Component
{
    /// <summary>The side of the small picture that the ground's colour is averaged from.</summary>
    private const int Swatch = 8;

    /// <summary>How far below the top of the screen the hedge begins, and how tall its picture is, its shadow on the ground included.</summary>
    private const float HedgeTop = 500, HedgeHeight = 240;

    /// <summary>How far down the horizon reaches: below it, the ground and the path lie open.</summary>
    public const float HorizonFoot = HedgeTop + HedgeHeight;

    /// <summary>
    /// How far down the hedge is solid from side to side. Below it lies only the hedge's shadow on the ground, through which a stone
    /// that stands half behind the hedge shows its rim.
    /// </summary>
    public const float HedgeFoot = HedgeTop + 190;

    private readonly string folder;
    private Color? sideColor;
    private readonly ObjectMove[] m_Objs = [new(new Node("Clouds"), scaleSpeed: 0.015f), new(new Node("Hills"), scaleSpeed: 0.03f)];

    private BgUiElement(string folder) => this.folder = folder;

    /// <summary>A new copy of the landscape in a folder, if there is one.</summary>
    public static BgUiElement? Find(string folder) => Sprite.Find(folder + "/sky") is null ? null : new BgUiElement(folder);

    /// <summary>
    /// The colour of the window beside the landscape, on a window wider than the screen's art: the ground's, which fills most of the
    /// screen, as a level's sides take its backdrop's.
    /// </summary>
    public Color SideColor => sideColor ??= AverageOf(Sprite.Load($"{folder}/ground"));

    public void ScrollBG(Vector2 delta)
    {
        foreach (var (obj, scaleSpeed) in m_Objs)
            obj.Position += delta * scaleSpeed;
    }

    protected override void Build() => Node.Stretched().Holding(
        Picture("ground").Docked(Anchor.Bottom),
        Ui.Layer("Horizon",
            Picture("sky").Docked(Anchor.Top),
            m_Objs[0].obj.Holding(Picture("clouds").At(0, 830).Drifting(60, 0, 9)),
            m_Objs[1].obj.Holding(Picture("hills").At(0, 690)),
            Picture("hedge").Docked(Anchor.Top, 0, HedgeTop)).DrawnAt(DrawOrders.Horizon));

    protected override void OnEnable()
    {
        foreach (var layer in m_Objs)
            layer.obj.AnchoredPosition = Vector2.Zero;
    }

    private Image Picture(string name) => new($"{folder}/{name}");

    private static Color AverageOf(Sprite picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Swatch, Swatch, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.Canvas.Scale(Swatch / picture.Size.X, Swatch / picture.Size.Y);
        picture.Paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        var (sum, weight) = (Vector3.Zero, 0f);
        for (int y = 0; y < Swatch; y++)
        {
            for (int x = 0; x < Swatch; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                float alpha = pixel.Alpha / 255f;
                sum += new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255f * alpha;
                weight += alpha;
            }
        }

        return weight > 0 ? new Color(sum.X / weight, sum.Y / weight, sum.Z / weight) : Renderer.Backdrop;
    }

    private readonly record struct ObjectMove(Node obj, float scaleSpeed);
}
