namespace Quabble.UI;

/// <summary>A feature's button that counts in what a won level brought it: when it has something to show, and the animation.</summary>
/// <param name="Start">The animation, or null when the button is not on the screen.</param>
/// <param name="IsAwaited">The step waits for its end, after every button has begun.</param>
public sealed record ButtonAnimation(string Name, Func<bool> IsNeedAnimate, Func<Routine?> Start, bool IsAwaited);

/// <summary>The home screen's step after a level: the feature buttons animate one after the other, 0.2 s apart.</summary>
public static class UiButtonAnimate
{
    public static readonly HomeStep Step = new("ButtonAnimate", IsNeedAnimate, corouAnimate);

    /// <summary>The buttons, in the order in which they begin.</summary>
    public static readonly ButtonAnimation[] Buttons =
    [
        ScrewUpHome.Animation,
        AirshipRaceHome.Animation,
        CrownTournamentHome.Animation,
        BattlePassHomeButton.Animation,
        WinTournamentHome.Animation,
        ScrewCollectorHome.Animation,
        UIButtonOpenPiggyBank.Animation,
        BingoHome.Animation,
        WomanDayHome.Animation,
        WeeklyEventHome.Animation,
    ];

    public static bool IsNeedAnimate() => Buttons.Any(button => button.IsNeedAnimate());

    private static Routine corouAnimate(UiMenu menu)
    {
        List<RoutineHandle> awaited = [];
        foreach (var button in Buttons)
        {
            if (!button.IsNeedAnimate() || button.Start() is not { } animation)
                continue;

            var running = menu.StartRoutine(animation);
            if (button.IsAwaited)
                awaited.Add(running);
            yield return Wait.Seconds(0.2f);
        }

        foreach (var running in awaited)
            yield return Wait.For(running);
    }
}
