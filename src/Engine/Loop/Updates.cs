using System.Reflection;

namespace Quabble.Engine;

/// <summary>The running components that override each per-frame hook, in the order in which they were enabled.</summary>
internal sealed class Updates(Hook hook)
{
    public static readonly Updates Fixed = new(Hook.FixedUpdate);
    public static readonly Updates Frame = new(Hook.Update);
    public static readonly Updates Late = new(Hook.LateUpdate);

    private static readonly Dictionary<Type, Updates[]> ListsByType = [];
    private static readonly Queue<Component> Unstarted = new();

    // A member that leaves becomes a gap, closed after the next pass, so that a pass survives any change to the list.
    private readonly List<Component?> members = [];

    public static void Join(Component component, bool needsStart)
    {
        if (needsStart)
            Unstarted.Enqueue(component);
        foreach (var list in ListsOf(component))
            list.members.Add(component);
    }

    public static void Leave(Component component)
    {
        foreach (var list in ListsOf(component))
            list.members[list.members.LastIndexOf(component)] = null;
    }

    public static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out var component))
            component.EnsureStarted();
    }

    public void Run()
    {
        StartNewcomers();
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Call(hook);
        members.RemoveAll(static member => member is null);
    }

    private static Updates[] ListsOf(Component component)
    {
        var type = component.GetType();
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = ListsFor(type);
        return lists;
    }

    private static Updates[] ListsFor(Type type) => Array.FindAll([Fixed, Frame, Late], list => list.IsOverriddenBy(type));

    private bool IsOverriddenBy(Type type) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
