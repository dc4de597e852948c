namespace Quabble.Gameplay;

/// <summary>A bomb on a bar that counts seconds.</summary>
public sealed class BombTimeData
{
    public int barParentInstanceId;
    public Vector2Ser position = Vector2Ser.Zero;
    public float rotation;
    public float scale;
    public int time;
}
