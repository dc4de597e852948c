namespace Quabble.Engine;

/// <summary>Steps every playing tween once a frame, oldest first.</summary>
public static class Tweens
{
    private static readonly List<Tween> Listed = [];

    /// <summary>Stops a target's tweens without completing them. Moves, turns, scales and opacity have the node as their target.</summary>
    public static void Kill(object target)
    {
        foreach (var tween in Listed)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    /// <summary>Stops the tweens of a component and of its node, or of a node alone.</summary>
    public static void KillTweens(this INode target)
    {
        Kill(target);
        Kill(target.Node);
    }

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsListed)
            Listed.Add(tween);
        tween.IsListed = true;
    }

    internal static void Advance()
    {
        for (int i = 0; i < Listed.Count; i++)
            Listed[i].Advance();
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
