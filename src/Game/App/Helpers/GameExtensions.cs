namespace Quabble.Shell;

/// <summary>Shortcuts on scene objects, lists and pools.</summary>
public static class GameExtensions
{
    public static bool IsContain(this DayOfWeek[] days, DayOfWeek day) => days.Contains(day);

    /// <summary>True for an object that has been built but not put in the scene.</summary>
    public static bool IsTemplateAsset(this INode target) => !target.Node.IsInside(Scene.Root);

    public static void SetSpriteUI(this INode target, Sprite? sprite) => target.Node.Require<Image>().Sprite = sprite;

    public static void FadeAlphaImage(this INode target, float from, float to, float seconds, bool ignoreTimeScale)
    {
        var fade = target.Node.Require<Image>().TweenFade(to, seconds).From(from);
        if (ignoreTimeScale)
            fade.RealTime();
    }

    /// <summary>Shuffles in place.</summary>
    public static void MixList<T>(this IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int other = Rng.Range(0, last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    /// <summary>Adds hidden copies of a template to a pool.</summary>
    public static void Prepare<T>(this List<T> pool, Func<T> template, Node parent, int count, string name = "") where T : INode
    {
        for (int i = 0; i < count; i++)
        {
            T copy = parent.Add(template().Hidden());
            pool.Add(name.Length > 0 ? copy.Named(name) : copy);
        }
    }

    public static void ReleaseAll(this IEnumerable<INode> pool)
    {
        foreach (var item in pool)
            item.Node.SetActive(false);
    }
}
