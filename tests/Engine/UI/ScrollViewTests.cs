/*
 * Checks scroll views, pages and recycled lists by dragging, flicking and turning the wheel at
 * screen positions, then reading the offset. The offset is how far the content has moved past its
 * start, and at rest it runs from 0 to the content's length less the view's. Glides and springs
 * need time, so the tests wait before they check where a view rests.
 */
namespace Quabble.Tests;

public class ScrollViewTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Node screen = Scene.Add(new Canvas(0)).Node;

    [GameFact]
    public void TheContentFollowsTheFingerGlidesOnAndComesToRest()
    {
        var view = screen.Add(Ui.Scroll(0, Ui.Gap(5000)).Sized(1000));
        var reported = Vector2.Zero;
        view.ValueChanged += position => reported = position;

        Driver.Drag(540, 1500, 540, 1200);
        // The finger moved 300; up to 20 more is allowed for the glide that follows.
        Assert.InRange(view.Offset, 300, 320);
        Driver.Wait(4);

        Assert.InRange(view.Offset, 600, 900);
        // The reported position runs from 1 at the start to 0 at the end, over the 4000 that can
        // be scrolled.
        Assert.Equal((0, 1 - view.Offset / 4000), (view.Velocity, reported.Y));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnElasticViewGivesWayAtItsEndAndItSpringsBack(bool elastic)
    {
        var view = screen.Add(Ui.Scroll(0, Ui.Gap(5000)).Sized(1000));
        view.Elastic = elastic;

        Driver.Drag(540, 800, 540, 1600);
        // The finger pulls 800 past the start. An elastic view follows by less than that, a stiff
        // one not at all.
        Assert.Equal(elastic, view.Offset is < 0 and > -800);
        Driver.Wait(1);

        Assert.Equal(0, view.Offset);
    }

    [GameFact]
    public void TheWheelStopsAtTheEndsAndALockedViewIgnoresThePlayer()
    {
        var view = screen.Add(Ui.Scroll(0, Ui.Gap(1500)).Sized(1000));
        Driver.Wheel(Middle, -20);
        Driver.Wait(1);
        // 1500 of content in a view of 1000 leaves 500 to scroll, however far the wheel turns.
        Assert.Equal(500, view.Offset);

        view.Interactable = false;
        Driver.Wheel(Middle, 1);
        Driver.Drag(540, 1000, 540, 1300);
        Driver.Wait(1);
        Assert.Equal(500, view.Offset);
    }

    [GameFact]
    public void PagesTurnOnAFlickAndPassAVerticalDragToTheViewAroundThem()
    {
        var pages = Ui.Pages(Ui.Gap(800), Ui.Gap(800), Ui.Gap(800)).Sized(800);
        var outer = screen.Add(Ui.Scroll(0, pages, Ui.Gap(2000)).Sized(1000));

        // 100 in a whole second is too short and slow to turn an 800 wide page; 200 in a tenth of
        // a second turns it.
        Driver.Drag(700, 1100, 600, 1100, seconds: 1);
        Assert.Equal(0, pages.Page);
        Driver.Drag(700, 1100, 500, 1100, seconds: 0.1f);
        Driver.Wait(1);
        Assert.Equal((1, 800, 0), (pages.Page, pages.Offset, outer.Offset));

        // 10 across against 300 up: the drag begins over the pages, but the outer view takes it.
        Driver.Drag(540, 1300, 530, 1000);
        Assert.Equal(800, pages.Offset);
        Assert.True(outer.Offset >= 300);
    }

    [GameFact]
    public void ALongListShowsTheRightRowsWithAHandfulOfObjects()
    {
        int count = 1000;
        // The count is a function, so the list sees a changed number of rows at its next reload.
        var list = Ui.RowList<TapBlocker>(() => count, 100, (row, index) => row.Named($"Row{index}").Sized(100), spacing: 0);
        screen.Add(list.Sized(500)).Reload();

        list.JumpTo(700);
        Assert.Equal("Row700", EventSystem.HitTest(Middle)?.Name);
        list.GlideTo(list.OffsetOf(20));
        Driver.Wait(2);
        Assert.Equal("Row20", EventSystem.HitTest(Middle)?.Name);
        // Five rows of 100 fill the view of 500; a few spare ones are allowed, but not a node for
        // each of the 1000 rows.
        Assert.InRange(list.Content.Children.Count, 5, 8);

        count = 3;
        list.Reload();
        // Three rows are shorter than the view and start at its top, so its middle, at 250, falls
        // in the third.
        Assert.Equal("Row2", EventSystem.HitTest(Middle)?.Name);
    }

    [GameFact]
    public void FocusingCentresAnItemAndItsGlideRunsOnRealTime()
    {
        var view = screen.Add(Ui.Scroll(0, Enumerable.Range(0, 20).Select(_ => Ui.Gap(200))).Sized(1000));
        view.FocusOnItem(view.Content.Children[10]);
        Assert.Equal(Middle.Y, Sight.PixelOf(view.Content.Children[10]).Y, tolerance: 0.5f);

        Time.Scale = 0;
        view.StartRoutine(view.FocusOnItemRoutine(view.Content.Children[0], speed: 2));
        Driver.Wait(0.25f);
        // The glide starts at 1600, which centres item 10, and slows towards its end. Halfway
        // through its half second a quarter of the way is left, 400. The first item cannot be
        // centred, so the glide stops at 0.
        Assert.Equal(400, view.Offset, tolerance: 1);
        Driver.Wait(0.27f);
        Assert.Equal(0, view.Offset);
    }
}
