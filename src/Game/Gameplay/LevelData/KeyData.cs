namespace Quabble.Gameplay;

/// <summary>A key, and the id of the screw or hole that it unlocks.</summary>
public sealed class KeyData : ObjectData
{
    public string? lockId;
    public Vector2Ser position = Vector2Ser.Zero;
}
