namespace Quabble.Shell;

/// <summary>Recycles the copies of one template. Each is in use or waiting, and the last to wait is the next to be used.</summary>
public sealed class CustomPool<T> where T : Component
{
    private readonly List<T> active = [];
    private readonly List<T> inactive = [];
    private readonly bool autoRelocate;

    /// <param name="autoRelocate">Whether copies that were hidden from outside are taken back when none is waiting.</param>
    /// <param name="builtIn">A copy that is already part of the screen, which is handed out first.</param>
    public CustomPool(
        Template<T> template, int initialCount = 0, Node? parent = null, string name = "", bool autoRelocate = true, T? builtIn = null)
    {
        (Template, this.autoRelocate) = (template, autoRelocate);
        Name = name == "" ? template.Name : name;
        Parent = parent ?? Scene.Add(new Node("Pool_" + Name));
        AddCopies(initialCount, parent ?? Scene.Root, template.Name);
        if (builtIn is null)
            return;

        builtIn.Hidden().Node.SetParent(parent);
        inactive.Add(builtIn);
    }

    public event Action<T>? onSpawn;

    public Template<T> Template { get; }

    public Node Parent { get; private set; }

    public string Name { get; private set; }

    /// <summary>The copies in use, oldest first.</summary>
    public IReadOnlyList<T> ActiveList => active;

    public IReadOnlyList<T> InactiveList => inactive;

    public bool PushToLastSibling { get; set; }

    /// <summary>With this many in use the oldest is handed out again; 0 or less is no limit.</summary>
    public int LimitNumber { get; set; }

    public void SetParent(Node parent) => Parent = parent;

    public void SetName(string name) => Name = name;

    /// <summary>Makes that many more copies, unless as many are already waiting.</summary>
    public void Prepare(int count)
    {
        if (inactive.Count < count)
            AddCopies(count, Parent, Template.Name);
    }

    public T Spawn() => Spawn(Vector2.Zero, isWorld: false);

    public T Spawn(Node point) => Spawn(point.Position, isWorld: true);

    public T Spawn(Vector2 position, bool isWorld) => Spawn(position, isWorld, out _);

    public T Spawn(Vector2 position, bool isWorld, out bool reused)
    {
        if (LimitNumber > 0 && active.Count == LimitNumber)
        {
            inactive.Add(active[0]);
            active.RemoveAt(0);
        }

        reused = inactive.Count > 0;
        if (!reused)
        {
            if (autoRelocate)
                RelocateInactive();
            AddCopies(1, Parent, Name);
        }

        var element = inactive[^1];
        if (isWorld)
            element.Node.Position = position;
        else
            element.Node.LocalPosition = position;

        Active(true, inactive.Count - 1);
        onSpawn?.Invoke(element);
        if (PushToLastSibling)
            element.Node.MoveToFront();
        return element;
    }

    public void AddOutsiders(IEnumerable<T> elements)
    {
        foreach (var element in elements.Reverse())
            AddOutsider(element);
    }

    /// <summary>Adopts a copy that was made elsewhere, as in use or waiting according to whether it is shown.</summary>
    public void AddOutsider(T element)
    {
        if (Holds(element))
            return;

        (element.Node.ActiveSelf ? active : inactive).Add(element);
        element.Node.SetParent(Parent, keepWorldPose: element.Node.Parent is not null);
    }

    public void Release(T element)
    {
        if (active.Contains(element))
            Active(element, false);
    }

    public void Release(Node node)
    {
        if (active.Find(element => element.Node == node) is { } element)
            Active(element, false);
    }

    public void ReleaseRandom()
    {
        if (active.Count > 0)
            Release(Rng.Pick(active));
    }

    public void ReleaseAll()
    {
        foreach (var element in active.ToArray())
            Release(element);
    }

    /// <summary>Takes back the copies in use that have been hidden from outside.</summary>
    public void RelocateInactive()
    {
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (!active[i].Node.ActiveSelf)
                Active(false, i);
        }
    }

    public void Destroy(T element)
    {
        active.Remove(element);
        inactive.Remove(element);
        element.Node.Destroy();
    }

    public void DestroyAll()
    {
        foreach (var element in inactive.Concat(active).Reverse().ToArray())
            Destroy(element);
    }

    public T? FindFromActive(T element) => active.Contains(element) ? element : null;

    public T? FindFromInactive(T element) => inactive.Contains(element) ? element : null;

    public T? GetFromActive(int index) => active.ElementAtOrDefault(index);

    public T? FindComponent(Node node) => active.Concat(inactive).FirstOrDefault(element => element.Node == node);

    /// <summary>Moves a copy into use or out of it; <paramref name="index"/> is its place in the list that it leaves, if known.</summary>
    public void Active(T element, bool value, int index = -1)
    {
        var (from, to) = value ? (inactive, active) : (active, inactive);
        if (index < 0)
            from.Remove(element);
        else
            from.RemoveAt(index);

        to.Add(element);
        element.SetActive(value);
    }

    public void Active(bool value, int index) => Active((value ? inactive : active)[index], value, index);

    internal void Absorb(CustomPool<T> other)
    {
        active.AddRange([.. other.active.Where(element => !Holds(element))]);
        inactive.AddRange([.. other.inactive.Where(element => !Holds(element))]);
    }

    private bool Holds(T element) => active.Contains(element) || inactive.Contains(element);

    private void AddCopies(int count, Node parent, string name)
    {
        for (int i = 0; i < count; i++)
            inactive.Add(parent.Add(Template.Create().Named(name).Hidden()));
    }
}
