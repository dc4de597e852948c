namespace Quabble.Gameplay;

/// <summary>A lock that every screw or hole carries. It has no picture until a level sets it.</summary>
public abstract class BoardLock : Component, ILockable
{
    public abstract bool IsLocking { get; }

    protected BoardObject Owner => Node.Require<BoardObject>();

    /// <summary>Shows a picture, in canvas pixels, on the screw or hole.</summary>
    protected T Wear<T>(T picture) where T : INode => Owner.Wear().Add(picture);

    /// <summary>Lets a copy of an opened padlock hop off and fade, while what it guarded is already free.</summary>
    protected void SpringOff(Image padlock)
    {
        const float Seconds = 0.45f;
        Wear(padlock.DrawnAt(DrawOrders.BoardEffects));
        padlock.TweenJump(Node.Position + new Vector2(0.7f, -0.5f), height: 0.9f, Seconds);
        padlock.TweenRotation(-50, Seconds);
        padlock.TweenOpacity(0, Seconds).Ease(Ease.InCubic).OnComplete(padlock.Node.Destroy);
    }
}
