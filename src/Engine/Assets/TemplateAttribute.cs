namespace Quabble.Engine;

/// <summary>Registers a component class, or a static method that returns a component, under a resource path.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
