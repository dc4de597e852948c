namespace Quabble.Shell;

public enum AnchorType
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BotLeft, Bot, BotRight,
}

/// <summary>Moves its node, on request, to a corner, an edge or the middle of the camera's view.</summary>
public sealed class AnchorWorldCamera : Component
{
    public AnchorType anchorType { get; set; }

    public void DoAnchor()
    {
        if (!System.Enum.IsDefined(anchorType))
            throw new ArgumentOutOfRangeException(nameof(anchorType), anchorType, null);

        var (row, column) = Math.DivRem((int)anchorType, 3);
        Node.Position = Camera.ViewportToWorld(new Vector2(column, 2 - row) / 2);
    }
}
