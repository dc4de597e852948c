namespace Quabble.Gameplay;

/// <summary>A screw, which also gets a board hole at its spot.</summary>
public sealed class BoltsData : ObjectData
{
    public Vector2Ser position = Vector2Ser.Zero;
    public int bigLayer;
    public bool isFloatingBolts;
}
