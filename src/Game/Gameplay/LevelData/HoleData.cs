namespace Quabble.Gameplay;

/// <summary>A board hole that starts empty.</summary>
public sealed class HoleData : ObjectData
{
    /// <summary>Only the unlock-hole booster opens it.</summary>
    public bool lockReward;

    /// <summary>A spare hole that hard-core players do not get.</summary>
    public bool bonus;

    public int iceCount;
    public eShutterState shutterState;
    public Vector2Ser position = Vector2Ser.Zero;
}
