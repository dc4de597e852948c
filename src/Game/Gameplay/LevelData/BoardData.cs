namespace Quabble.Gameplay;

/// <summary>The board rectangle that a level was designed on.</summary>
public sealed class BoardData
{
    public Vector2Ser position = Vector2Ser.Zero;
    public Vector2Ser size = Vector2Ser.Zero;
}
