namespace Quabble.Shell;

/// <summary>Shuffles and random picks, all drawn from the game's one random source.</summary>
public static class ListExtensions
{
    public static bool QIsNullOrMT<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list is null || list.Count == 0;

    public static void QShuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
            list.QSwap(i, Rng.Range(i, list.Count));
    }

    /// <summary>Reseeds the random source first, which changes every later draw of the game.</summary>
    public static void QShuffle<T>(this IList<T> list, int seed)
    {
        Rng.Seed(seed);
        list.QShuffle();
    }

    public static void QSwap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static List<T> GetRandomElements<T>(this IEnumerable<T> items, int count) => [.. items.OrderBy(_ => Rng.NewGuid()).Take(count)];
}
