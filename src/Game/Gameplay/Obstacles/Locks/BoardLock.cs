namespace Quabble.Gameplay;

/// <summary>A lock that every screw or hole carries. It has no picture until a level sets it.</summary>
public abstract class BoardLock : Component, ILockable
{
    public abstract bool IsLocking { get; }

    protected BoardObject Owner => Node.Require<BoardObject>();

    /// <summary>Shows a picture, in canvas pixels, on the screw or hole.</summary>
    protected T Wear<T>(T picture) where T : INode => Owner.Wear().Add(picture);
}
