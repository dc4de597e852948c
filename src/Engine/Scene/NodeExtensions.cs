namespace Quabble.Engine;

/// <summary>Everyday operations that read the same on a node and on a component.</summary>
public static class NodeExtensions
{
    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? Alive<T>(this T? target) where T : class, INode =>
        target is Component { IsDestroyed: true } or Node { IsDestroyed: true } ? null : target;

    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);

    /// <summary>Attaches more components to this one's node, and returns this one.</summary>
    public static T With<T>(this T component, params ReadOnlySpan<Component> others) where T : Component
    {
        component.Node.With(others);
        return component;
    }

    /// <summary>Appends children, and returns the parent.</summary>
    public static T Holding<T>(this T parent, params IEnumerable<INode> children) where T : INode
    {
        foreach (var child in children)
            parent.Node.Add(child);
        return parent;
    }

    public static T Named<T>(this T target, string name) where T : INode
    {
        target.Node.Name = name;
        return target;
    }

    /// <summary>Starts the object inactive.</summary>
    public static T Hidden<T>(this T target) where T : INode
    {
        target.Node.SetActive(false);
        return target;
    }

    public static T DrawnAt<T>(this T target, int drawOrder) where T : INode
    {
        target.Node.DrawOrder = drawOrder;
        return target;
    }
}
