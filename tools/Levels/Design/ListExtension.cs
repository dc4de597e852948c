/*
 * Reorders lists in place, or draws random elements from a sequence into a new list.
 */
namespace Quabble.Levels;

/// <summary>List operations for the designer's commands.</summary>
public static class ListExtension
{
    public static void Shuffle<T>(this IList<T> list, int seed)
    {
        var random = new Random(seed);
        // Each place swaps with itself or a later one, so a seed repeats its order.
        for (int i = 0; i < list.Count; i++)
            list.Swap(i, random.Next(i, list.Count));
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static List<T> GetRandomElements<T>(this IEnumerable<T> list, int count) => [.. list.OrderBy(_ => Rng.NewGuid()).Take(count)];
}
