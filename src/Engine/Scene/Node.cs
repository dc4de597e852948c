using SkiaSharp;

namespace Quabble.Engine;

/// <summary>
/// An object of the scene tree: a name, a place, children and components. A tree is built asleep and wakes when it joins the
/// <see cref="Scene"/>. Sibling order is draw order and, backwards, hit order.
/// </summary>
public sealed partial class Node(string name = "Node") : INode
{
    // A stack shared by nested activations, so that switching a node allocates nothing.
    private static readonly List<Component> Affected = [];
    private static int lastId;

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public int Id { get; } = ++lastId;

    /// <summary>The physics layer, 0 to 31, of the colliders on this node.</summary>
    public int Layer { get; set; }

    /// <summary>When set, this node and its children leave their place in the tree's draw and hit order for this global one.</summary>
    public int? DrawOrder
    {
        get;
        set
        {
            if (field != value)
                Rearranged();
            field = value;
        }
    }

    /// <summary>
    /// Counts the changes to the scene's tree, to its nodes' activity and draw orders and to their components, which cut it into
    /// its layers: the walks of a frame gather the layers anew only after one.
    /// </summary>
    internal static int Arrangement { get; private set; }

    internal static void Rearranged() => Arrangement++;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The children and components as the lists they are, for the walks that go through the whole scene in every frame: read through
    /// the interfaces, each count and each item was a call through a stub of the runtime's, a tenth of a frame's walks.
    /// </summary>
    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>How many of the components draw or clip: the walks look through the components only of a node that has some.</summary>
    internal int DrawingComponents { get; private set; }

    /// <summary>How many of the components take the pointer: a hit test looks through the components of a node that has some.</summary>
    internal int PointerTargets { get; private set; }

    /// <summary>
    /// The frame whose first walk last came through this node, how many graphics it had counted, from the first drawn, on leaving it,
    /// and the window pixels that the graphics of its subtree cover: that frame's later walks step over a subtree that lies wholly
    /// among the graphics they do not paint, or wholly away from the pixels they paint.
    /// </summary>
    internal (int Frame, int End, SKRectI Covered) Walked;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when the node is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.InvalidateLayout();
            Rearranged();
        }
    }

    Node INode.Node => this;

    internal static Node CreateRoot() => new("Scene") { ActiveInHierarchy = true };

    /// <summary>Attaches components, which wake at once if the node is awake. Returns the node.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            components.Add(component);
            Rearranged();
            if (component is Graphic or Clip)
                DrawingComponents++;
            if (component is IPointerTarget)
                PointerTargets++;
            component.AttachTo(this);
        }

        return this;
    }

    /// <summary>Attaches a new component and returns it.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        With(component);
        return component;
    }

    /// <summary>Appends a child, which keeps its local placement. Returns the child.</summary>
    public T Add<T>(T child) where T : INode
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of another's children; no parent means the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        parent ??= Scene.Root;
        if (parent.IsInside(this))
            throw new InvalidOperationException($"{Name} cannot be placed inside itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.InvalidateLayout();
        Rearranged();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself and everything below it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        Parent?.InvalidateLayout();
        Rearranged();
        RefreshActivity();
    }

    /// <summary>Destroys the node and its children at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyAtFrameEnd(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Detach();
        RefreshActivity();
        Dismantle();
    }

    public override string ToString() => Parent is null || Parent == Scene.Root ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component)
    {
        Rearranged();
        if (!components.Remove(component))
            return;
        if (component is Graphic or Clip)
            DrawingComponents--;
        if (component is IPointerTarget)
            PointerTargets--;
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        Rearranged();
    }

    private void Dismantle()
    {
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.Dismantle();
        foreach (var child in children.ToArray())
            child.Dismantle();
    }

    private void RefreshActivity()
    {
        if (!PropagateActivity())
            return;

        // Listed before any hook runs: one may move its node out of this tree, as a service kept across loads does on waking.
        int first = Affected.Count;
        ListComponents();
        int end = Affected.Count;

        // The whole tree wakes before any of it is enabled, so OnEnable can rely on the singletons that arrive with it.
        for (int i = first; i < end; i++)
            Affected[i].Wake();
        for (int i = first; i < end; i++)
            Affected[i].RefreshRunning();
        Affected.RemoveRange(first, end - first);
    }

    private bool PropagateActivity()
    {
        bool active = ActiveSelf && Parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = active;
        foreach (var child in children)
            child.PropagateActivity();
        return true;
    }

    private void ListComponents()
    {
        Affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.ListComponents();
        }
    }
}
