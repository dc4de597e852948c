namespace Quabble.Shell;

/// <summary>Keeps its node at the world position of another, and switches itself off when there is none.</summary>
public class FollowTransform : Component
{
    public Node? following { get; set; }

    protected override void Update()
    {
        if (following.Alive() is { } leader)
            Node.Position = PositionBehind(leader);
        else
            Enabled = false;
    }

    protected virtual Vector2 PositionBehind(Node leader) => leader.Position;
}

/// <summary>Follows only the height of another node.</summary>
public sealed class FollowTransformY : FollowTransform
{
    protected override Vector2 PositionBehind(Node leader) => Node.Position with { Y = leader.Position.Y };
}
