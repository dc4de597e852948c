namespace Quabble.Gameplay;

/// <summary>A bomb on a bar that counts moves.</summary>
public sealed class BombTurnData
{
    public int barParentInstanceId;
    public Vector2Ser position = Vector2Ser.Zero;
    public float rotation;
    public int turnCount;
}
