using Quabble.Collection;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>A feature's button that counts in what a won level brought it: when it has something to show, and the animation.</summary>
/// <param name="Start">The animation, or null when the button is not on the screen.</param>
/// <param name="IsAwaited">The step waits for its end, after every button has begun.</param>
public sealed record ButtonAnimation(string Name, Func<bool> IsNeedAnimate, Func<Routine?> Start, bool IsAwaited);

/// <summary>
/// The feature buttons' animation after a level, one after the other, 0.2 s apart: a step of the home screen, and the last act of the
/// end-of-level screen. A button that is not on show has nothing to animate.
/// </summary>
public static class UiButtonAnimate
{
    public static readonly HomeStep Step = new("ButtonAnimate", IsNeedAnimate, corouAnimate);

    /// <summary>The buttons, in the order in which they begin.</summary>
    public static readonly ButtonAnimation[] Buttons = HomeChain.InPlace(
    [
        (40, BattlePassHomeButton.Animation),
        (70, UIButtonOpenPiggyBank.Animation),
    ], parts => parts.Animations);

    public static bool IsNeedAnimate() => Buttons.Any(button => button.IsNeedAnimate());

    /// <param name="host">The screen that runs the animations.</param>
    public static Routine corouAnimate(Component host)
    {
        List<RoutineHandle> awaited = [];
        foreach (var button in Buttons)
        {
            if (!button.IsNeedAnimate() || button.Start() is not { } animation)
                continue;

            var running = host.StartRoutine(animation);
            if (button.IsAwaited)
                awaited.Add(running);
            yield return Wait.Seconds(0.2f);
        }

        foreach (var running in awaited)
            yield return Wait.For(running);
    }
}
