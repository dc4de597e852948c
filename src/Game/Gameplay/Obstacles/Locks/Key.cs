/*
 * Opens a linked padlock after a short flight. With the look and the lock set, InitLock dresses
 * both key and padlock, and StartPlay lets contacts count. The first contact after that marks the
 * key as taken and starts the tween in Unlock, whose end calls OnTweenDone to open the padlock.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A key that hangs on the board until a bar touches it, and then flies to its lock.</summary>
[Template("GameplayItems/Key")]
public sealed class Key : BoardObject, IContactListener
{
    private const int Looks = 5;
    public const float Reach = 0.45f;

    private readonly Image renderKey = new("board/key_1");
    private KeyRenderer _currentRenderer = KeyRenderer.Of(0);
    private bool canUnlock;

    public LockByKey? locked { get; set; }

    /// <summary>True from the moment a bar touches the key.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>
    /// Wraps around the five looks: id 7 becomes 2, which loads key_3 and lock_3. Call it before
    /// InitLock, which hands the sprites out.
    /// </summary>
    public void SetKeyRenderId(int id) => _currentRenderer = KeyRenderer.Of(id % Looks);

    public void InitLock()
    {
        // A key with no lock to open is hidden.
        Node.SetActive(locked is not null);
        renderKey.Sprite = _currentRenderer.sprKey;
        locked?.InitLock(this, _currentRenderer.sprLock);
    }

    public void StartPlay() => canUnlock = true;

    public void OnTriggerEnter(Collider other)
    {
        if (!canUnlock || IsTaken)
            return;

        // Set before the flight begins, so that further contacts cannot start a second one.
        IsTaken = true;
        SoundController.gInstance?.PlayCollectItem();
        Unlock();
    }

    /// <summary>
    /// The flight takes 1.2 seconds (0.2 + 0.3 + 0.7), and the key opens its lock only at the end.
    /// </summary>
    public void Unlock()
    {
        Node.DrawOrder = DrawOrders.BoardEffects;
        Look.Add(Effects.SparkleBurst(reach: 110)).Play();
        Tween.Sequence(Node)
            .Append(Node.TweenScale(1.2f, 0.2f).Ease(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(Node.TweenMove(locked?.Node.Position ?? Node.Position, 0.7f).Ease(Ease.InBack))
            .OnComplete(OnTweenDone);
    }

    public void OnTweenDone()
    {
        Node.SetActive(false);
        locked?.DoUnlock();
        VfxController.gInstance?.PlayVfxPopScrew(Node.Position);
        SoundController.gInstance?.PlayLock();
    }

    protected override void Build()
    {
        base.Build();
        Node.DrawnAt(DrawOrders.Obstacles).With(new CircleCollider(Reach) { IsTrigger = true });
        Wear(Ui.Picture("fx/glow", 190), renderKey.Turned(-25).Bobbing(height: 8));
    }

    /// <summary>A key's picture and that of the lock that it fits.</summary>
    private readonly record struct KeyRenderer(Sprite sprKey, Sprite sprLock)
    {
        public static KeyRenderer Of(int id) => new(Sprite.Load($"board/key_{id + 1}"), Sprite.Load($"board/lock_{id + 1}"));
    }
}
