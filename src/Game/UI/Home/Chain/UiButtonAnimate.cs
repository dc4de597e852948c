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
    /// <summary>How long a folded button stays in sight after its animation has begun, for a flight that is not waited for.</summary>
    private const float FoldedFlightSeconds = 1.2f;

    public static readonly HomeStep Step = new("ButtonAnimate", IsNeedAnimate, corouAnimate);

    /// <summary>The buttons, in the order in which they begin.</summary>
    public static readonly ButtonAnimation[] Buttons = HomeChain.InPlace(
    [
        (40, BattlePassHomeButton.Animation),
        (70, UIButtonOpenPiggyBank.Animation),
    ], hooks => hooks.Animations);

    public static bool IsNeedAnimate() => Buttons.Any(button => button.IsNeedAnimate());

    /// <param name="host">The screen that runs the animations.</param>
    /// <remarks>
    /// First the buttons in sight; then, one side at a time, those folded away at the foot of a side column, with their fold opened
    /// while they play and closed again after.
    /// </remarks>
    public static Routine corouAnimate(Component host)
    {
        var begun = new bool[Buttons.Length];
        List<RoutineHandle> awaited = [];
        var folds = host.Node.GetAllInChildren<HomeSideColumn>();
        for (int pass = -1; pass < folds.Count; pass++)
        {
            var fold = pass < 0 ? null : folds[pass];
            if (fold is not null)
            {
                if (fold.Folded == 0 || !IsAnyLeft(begun))
                    continue;

                fold.Toggle();
                yield return Wait.Frame;
            }

            List<RoutineHandle> inThisFold = [];
            for (int i = 0; i < Buttons.Length; i++)
            {
                var button = Buttons[i];
                if (begun[i] || !button.IsNeedAnimate() || button.Start() is not { } animation)
                    continue;

                begun[i] = true;
                var running = host.StartRoutine(animation);
                (fold is null ? awaited : inThisFold).Add(running);
                if (fold is null && !button.IsAwaited)
                    awaited.Remove(running);
                yield return Wait.Seconds(0.2f);
            }

            if (fold is null)
                continue;

            // A folded button's flight lands before its fold closes over it.
            foreach (var running in inThisFold)
                yield return Wait.For(running);
            yield return Wait.Seconds(FoldedFlightSeconds);
            if (fold.IsOpen)
                fold.Toggle();
        }

        foreach (var running in awaited)
            yield return Wait.For(running);
    }

    private static bool IsAnyLeft(bool[] begun)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (!begun[i] && Buttons[i].IsNeedAnimate())
                return true;
        }

        return false;
    }
}
