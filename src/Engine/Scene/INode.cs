namespace Quabble.Engine;

/// <summary>A node, or a component standing for the node it sits on, so that layouts and tweens take either.</summary>
public interface INode
{
    Node Node { get; }
}
