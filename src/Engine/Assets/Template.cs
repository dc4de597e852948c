namespace Quabble.Engine;

/// <summary>A recipe for an object: every copy is built afresh.</summary>
public sealed class Template<T>(string name, Func<T> build) where T : Component
{
    public string Name { get; } = name;

    /// <summary>A copy that stays asleep until it is added to the scene.</summary>
    public T Create() => build().Named(Name);

    /// <summary>A copy under a parent, or at the top of the scene.</summary>
    public T Instantiate(Node? parent = null) => (parent ?? Scene.Root).Add(Create());

    /// <summary>A copy that is already at a world position when it wakes.</summary>
    public T Instantiate(Vector2 position, Node? parent = null)
    {
        parent ??= Scene.Root;
        var copy = Create();
        copy.Node.AnchorMin = copy.Node.AnchorMax = parent.Pivot;
        copy.Node.AnchoredPosition = parent.ToLocal(position);
        return parent.Add(copy);
    }
}
