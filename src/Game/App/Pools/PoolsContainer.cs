/*
 * Pools are made on demand: asking for a template through Get creates its pool under the
 * container, with the initial number of copies, and spawning and preparing go through Get as well.
 * Releasing never creates a pool; it looks for the copy among the pools that exist.
 */
namespace Quabble.Shell;

/// <summary>One <see cref="CustomPool{T}"/> for each template, under a common parent. Templates are told apart by identity.</summary>
public sealed class PoolsContainer<T>(Node container, int initialNumber = 0) where T : Component
{
    private readonly OrderedDictionary<Template<T>, CustomPool<T>> pools = [];

    public PoolsContainer(string name, int initialNumber, Node? parent)
        : this((parent ?? Scene.Root).Add(new Node(name)), initialNumber) { }

    public CustomPool<T> Get(Template<T> template)
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new CustomPool<T>(template, initialNumber, container);
        return pool;
    }

    /// <summary>The pools are numbered in the order of their making.</summary>
    public CustomPool<T>? Get(int index) => pools.Values.ElementAtOrDefault(index);

    /// <summary>
    /// A second call for the same template only warns, and returns the pool that is already there.
    /// </summary>
    public CustomPool<T> Add(Template<T> template)
    {
        if (pools.ContainsKey(template))
            Log.Warning($"The template {template.Name} already has a pool.");
        return Get(template);
    }

    /// <summary>Takes a pool in, merging it into the one that its template already has.</summary>
    public void Add(CustomPool<T> pool)
    {
        // When the template already has a pool, that one stays and takes over the copies. The pool
        // passed in still lists them too, so work through the container's pool from then on.
        if (!pools.TryAdd(pool.Template, pool))
            pools[pool.Template].Absorb(pool);
    }

    /// <summary>
    /// Elements that are shown count as in use, and hidden ones as waiting.
    /// </summary>
    public void CreatePool(Template<T> template, IEnumerable<T> sceneElements) => Get(template).AddOutsiders(sceneElements);

    /// <summary>
    /// A new pool makes its initial copies first. With 2 of those and a count of 5, Prepare finds
    /// too few waiting and adds 5 more, 7 in all; with a count of 2 it adds none.
    /// </summary>
    public void CreatePool(Template<T> template, int count) => Get(template).Prepare(count);

    public T Spawn(Template<T> template, Vector2 position = default) => Get(template).Spawn(position, isWorld: true);

    public T Spawn(Template<T> template, Node point) => Spawn(template, point.Position);

    public void Release(T element) => Release(element.Node);

    public void Release(Template<T> template, T element)
    {
        // If the template has a pool, only that pool is asked, and a copy it does not have in use
        // is left alone. Without one, every pool is searched.
        if (pools.TryGetValue(template, out var pool))
            pool.Release(element);
        else
            Release(element);
    }

    public void Release(Node node)
    {
        foreach (var pool in pools.Values)
            pool.Release(node);
    }

    public void ReleaseAll()
    {
        foreach (var pool in pools.Values)
            pool.ReleaseAll();
    }

    /// <summary>
    /// A new list, pool by pool, so the caller can release copies while going through it.
    /// </summary>
    public List<T> GetActiveList() => [.. pools.Values.SelectMany(pool => pool.ActiveList)];

    public T? FindComponent(Node node) => pools.Values.Select(pool => pool.FindComponent(node)).FirstOrDefault(found => found is not null);
}
