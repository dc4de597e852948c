namespace Quabble.Gameplay;

/// <summary>A board object that a tap can choose.</summary>
public interface IClickable : INode
{
    Node GetSceneObject() => Node;
}
