namespace Quabble.Engine;

/// <summary>Steps every playing tween once a frame, oldest first, and those shown in steps after the rest.</summary>
public static class Tweens
{
    private static readonly List<Tween> Listed = [];
    private static long starts;

    /// <summary>Kills a target's tweens without completing them. Moves, turns, scales and opacity have the node as their target.</summary>
    public static void Kill(object target)
    {
        // By index: a kill callback may well start a tween.
        for (int i = 0; i < Listed.Count; i++)
        {
            if (Listed[i].Target == target)
                Listed[i].Kill();
        }
    }

    /// <summary>Stops the tweens of a component and of its node, or of a node alone.</summary>
    public static void KillTweens(this INode target)
    {
        Kill(target);
        Kill(target.Node);
    }

    internal static long NextStart() => ++starts;

    internal static void TakeOver(Tween newer)
    {
        if (newer.Target is null || newer.Property == TweenProperty.None)
            return;

        for (int i = 0; i < Listed.Count; i++)
        {
            var older = Listed[i];
            if (older != newer && older.IsPlaying && older.Target == newer.Target && (older.Property & newer.Property) != 0 &&
                older.StartedAt < newer.StartedAt)
                older.Kill();
        }
    }

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsListed)
            Listed.Add(tween);
        tween.IsListed = true;
    }

    internal static void Advance()
    {
        // Those that begin at once take their properties over before any older one takes another step.
        for (int i = 0; i < Listed.Count; i++)
        {
            if (Listed[i] is { IsPlaying: true, HasClaimed: false, DelaySeconds: <= 0 } newcomer)
                Guard.Run(static tween => tween.Claim(), newcomer);
        }

        // A stepped tween counts its steps by its subject's size on screen, which the others may change in this frame, as a popup's
        // show grows it: it steps once they have, so that it reads the same size wherever it stands in the list.
        for (int i = 0; i < Listed.Count; i++)
        {
            if (!Listed[i].IsStepped)
                Listed[i].Advance();
        }

        for (int i = 0; i < Listed.Count; i++)
        {
            if (Listed[i].IsStepped)
                Listed[i].Advance();
        }

        foreach (var tween in Listed)
            tween.IsListed = tween.IsPlaying;
        Listed.RemoveAll(static tween => !tween.IsListed);
    }

    internal static void PrimeNewcomers()
    {
        for (int i = 0; i < Listed.Count; i++)
        {
            if (Listed[i].IsPlaying)
                Guard.Run(static tween => tween.Prime(), Listed[i]);
        }
    }
}
