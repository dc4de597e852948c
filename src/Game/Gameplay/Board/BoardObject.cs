using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A screw, hole, bar or key.</summary>
public abstract class BoardObject : Component, IGameplayComponent
{
    public string ObjectId { get; set; } = "";

    public int InstanceId { get; set; }

    /// <summary>What is seen of the object. Animating it leaves the colliders at their true size.</summary>
    public Node Look { get; } = new("Look");

    /// <summary>Shows the object, growing from nothing.</summary>
    public void PopIn(float seconds)
    {
        Node.SetActive(true);
        Look.TweenScale(1, seconds).From(0).Ease(Ease.OutBack);
    }

    /// <summary>Adds pictures, measured in canvas pixels, to the object's look.</summary>
    public Node Wear(params IEnumerable<INode> pictures) => Look.Add(Ui.InWorld(pictures));

    protected override void Build() => Node.Add(Look);
}
