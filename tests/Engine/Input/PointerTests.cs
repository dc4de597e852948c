/*
 * Drives presses, releases and drags through the pointer and checks which handlers the dispatcher
 * calls, and in what order. Each test hangs listeners on a fresh canvas, and every listener writes
 * its name and the event into the one shared list, so the list's order is the order of dispatch.
 */
namespace Quabble.Tests;

public class PointerTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly Node screen = Scene.Add(new Canvas(0)).Node;
    private readonly List<string> heard = [];

    [GameFact]
    public void ATapReachesEveryHandlerOfTheNearestNodeOnly()
    {
        // The blocker lies in front of inner but handles no tap here, so the tap goes to inner,
        // whose two handlers hear each stage in the order they were attached. Outer hears nothing.
        var inner = Target("inner").With(new Listener("twin", heard)).Holding(new TapBlocker().Sized(100));
        screen.Add(Target("outer").Holding(inner));

        Driver.Tap(Middle);

        Assert.Equal(["inner down", "twin down", "inner up", "twin up", "inner click", "twin click"], heard);
    }

    [GameFact]
    public void LaterSiblingsAreInFrontUnlessADrawOrderSaysOtherwise()
    {
        var (back, front) = (screen.Add(Target("back")), screen.Add(Target("front")));
        Assert.Same(front.Node, EventSystem.HitTest(Middle));

        back.DrawnAt(1);
        Assert.Same(back.Node, EventSystem.HitTest(Middle));
    }

    [GameFact]
    public void ADragOrAReleaseElsewhereCancelsTheClick()
    {
        screen.Add(Ui.Scroll(0, Target("row"), Ui.Gap(2000)).Sized(400));
        screen.Add(Target("lone").At(0, 800));

        // The first drag scrolls the row's own scroller; the second has no scroller and cancels by
        // letting go away from lone.
        Driver.Drag(540, 1200, 540, 1100);
        Driver.Drag(540, 370, 540, 50);

        Assert.Equal(["row down", "row up", "lone down", "lone up"], heard);
    }

    [GameFact]
    public void WithTheDispatcherOffOnlyTheRawPointerTells()
    {
        screen.Add(Target("button"));
        EventSystem.Enabled = false;

        Driver.Touch(Middle, down: true);
        Assert.True(Pointer.WentDown);
        // Switched on again before the release, which must not be reported for a press the
        // dispatcher never saw.
        EventSystem.Enabled = true;
        Driver.Touch(Middle, down: false);

        Assert.Empty(heard);
    }

    [GameFact]
    public void APressAndReleaseBetweenTwoFramesStillClicks()
    {
        screen.Add(Target("button"));

        Pointer.Report(Middle, down: true);
        Pointer.Report(Middle, down: false);
        Driver.Step(2);

        Assert.Contains("button click", heard);
    }

    private Listener Target(string name) => new Listener(name, heard).Sized(400);

    private sealed class Listener(string name, List<string> heard) : Component, IPointerDown, IPointerUp, IPointerClick
    {
        public void OnPointerDown() => heard.Add(name + " down");

        public void OnPointerUp() => heard.Add(name + " up");

        public void OnPointerClick() => heard.Add(name + " click");
    }
}
