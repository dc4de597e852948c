/*
 * Checks anchors, nested groups, grids and clipping on a screen of 1080 by 2340, whose middle is
 * (540, 1170). Positions are the centres of nodes in pixels, with Y counted downwards.
 */
namespace Quabble.Tests;

public class LayoutTests
{
    private readonly Node screen = Scene.Add(new Canvas(0)).Node;

    [GameFact]
    public void AnchorsDockAndStretchAgainstTheParent()
    {
        var corner = screen.Add(new Node().Sized(100).Docked(Anchor.TopRight, 20, 30));
        var sheet = screen.Add(new Node().Stretched(new Insets(Left: 80, Top: 340)));

        // The centre lies half the node's size inside its margins: 1080 - 20 - 50 = 1010 and 30 +
        // 50 = 80.
        AssertAt(corner, 1010, 80);
        AssertAt(sheet, 580, 1340);
        Assert.Equal(new Vector2(1000, 2000), sheet.Size);
    }

    [GameFact]
    public void NestedGroupsWrapTheirContentAndFollowEveryChange()
    {
        var (left, right, below) = (Ui.Gap(100), Ui.Gap(50), Ui.Gap(40));
        var column = screen.Add(Ui.Column(10, Ui.Row(20, left, right), below).Padded(5));
        AssertAt(right, 600, 1145);
        // Width is 100 + 20 + 50 and height 100 + 10 + 40, each with 5 of padding on both sides.
        Assert.Equal(new Vector2(180, 160), column.Node.Size);

        left.SetActive(false);
        below.Width = 300;

        // The hidden gap gives up its room and its spacing, so the row is 50 wide and centred
        // above the widened one.
        AssertAt(right, 540, 1145);
        Assert.Equal(new Vector2(310, 110), column.Node.Size);
    }

    [GameFact]
    public void AGridCentresItsShortLastRow()
    {
        var grid = screen.Add(Ui.Grid(3, 10, Enumerable.Range(0, 4).Select(_ => Ui.Gap(100))));

        AssertAt(grid.Node.Children[2], 650, 1115);
        // Alone in its row, the fourth cell stands at the middle, 540, and not under the first
        // column at 430.
        AssertAt(grid.Node.Children[3], 540, 1225);
    }

    [GameFact]
    public void AClipHidesAndOpacityFadesEverythingBelowIt()
    {
        screen.Add(new Fill(Color.Black).Stretched());
        screen.Add(new Clip().Sized(200).Faded(0.5f).Holding(new Fill(Color.White).Sized(600)));

        using var picture = SkiaSharp.SKBitmap.FromImage(Driver.Capture(0.1f));

        // The picture is a tenth of the screen's size. Its middle shows white at half opacity over
        // black; 20 pixels lower is inside the white fill but outside the clip, so it stays black.
        Assert.InRange(picture.GetPixel(54, 117).Red, 126, 129);
        Assert.Equal(0, picture.GetPixel(54, 137).Red);
    }

    private static void AssertAt(Node node, float x, float y) => Assert.Equal(new Vector2(x, y), Vector2.Round(Sight.PixelOf(node)));
}
