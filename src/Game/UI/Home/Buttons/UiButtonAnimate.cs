namespace Quabble.UI;

/// <summary>A home-screen button that shows, after a level, what the player has just earned in its feature.</summary>
public interface IHomeButtonAnimation
{
    /// <summary>
    /// Its place in the sequence, smaller first. The design's order: the climb 10, the airship race 20, the crown tournament 30, the
    /// battle pass 40, the win tournament 50, the screw collector 60, the piggy bank 70, bingo 80, Women's Day 90, the weekly bar 100.
    /// </summary>
    int AnimationOrder { get; }

    /// <summary>Whether the sequence waits at its end for this button's animation to finish.</summary>
    bool IsAwaited { get; }

    /// <summary>Whether there is progress that the button has not shown yet.</summary>
    bool IsNeedAnimate();

    /// <summary>Shows it, and stores it as shown; it ends by itself.</summary>
    Routine corouAnimateButton();
}

/// <summary>The after-level animation of the home screen's feature buttons, one after the other.</summary>
public static class UiButtonAnimate
{
    private const float Spacing = 0.2f;

    public static readonly HomeStep Step = new("ButtonAnimate", IsNeedAnimate, Animate);

    /// <summary>Whether any button on show has something to show.</summary>
    public static bool IsNeedAnimate() => Scene.FindAll<IHomeButtonAnimation>().Any(button => button.IsNeedAnimate());

    /// <summary>Each button of a screen that needs it animates, 0.2 s after the one before; it ends when the awaited ones have.</summary>
    public static Routine corouAnimate(Node screen)
    {
        List<RoutineHandle> awaited = [];
        foreach (var button in screen.GetAllInChildren<IHomeButtonAnimation>().OrderBy(button => button.AnimationOrder))
        {
            if (!button.IsNeedAnimate())
                continue;

            var running = App.StartRoutine(button.corouAnimateButton());
            if (button.IsAwaited)
                awaited.Add(running);
            yield return Wait.Seconds(Spacing);
        }

        foreach (var running in awaited)
            yield return Wait.For(running);
    }

    private static Routine Animate(UiMenu menu)
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(corouAnimate(menu.Node));
    }
}
