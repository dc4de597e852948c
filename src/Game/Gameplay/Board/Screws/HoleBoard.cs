using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A hole in the board. It carries every kind of lock, each inert until the level file sets it.</summary>
[Template("GameplayItems/HoleBoard")]
public sealed class HoleBoard : BoardObject, IClickable
{
    public const float Radius = 0.3f;

    /// <summary>How nearly a bar's own hole must line up with this one for a screw to pass through both.</summary>
    private const float AlignedWithin = 0.1f;

    private readonly HoleGraphic renderHole = new();
    private HoleReminder? groupReminder;

    public HoleLockRewarded RewardLock { get; } = new();

    public HoleLockShutter Shutter { get; } = new();

    public HoleLockIce Ice { get; } = new();

    public Bolts? linkBolts
    {
        get;
        set => (lastLinkBolts, field) = (field, value);
    }

    public Bolts? lastLinkBolts { get; private set; }

    /// <summary>The screw that was here has been lifted and has not gone anywhere yet.</summary>
    public bool IsWaitingForItsScrew => lastLinkBolts is { linkHole: null } lifted && !lifted.IsUnScrew() && lifted.lastHole == this;

    public static HoleBoard? Near(Vector2 position, float radius) =>
        Physics.OverlapCircle(position, radius, LayerMaskManager.BOARD_HOLE_LAYER_MASK)?.Node.Get<HoleBoard>();

    /// <summary>True when the hole is open to lock a screw in, that is when none of its own locks is closed.</summary>
    public bool IsHoleLocking()
    {
        bool closed = ILockable.AnyOn(Node);
        if (closed)
            Log.Info("Lỗ chưa unlock");
        return !closed;
    }

    /// <summary>True when every bar over the hole has a hole of its own right above it.</summary>
    public bool IsVisible()
    {
        var center = Node.Position;
        foreach (var covering in Physics.OverlapCircleAll(center, Radius * Node.WorldScale.X, LayerMaskManager.ALLBAR_LAYER_MASK))
        {
            if (!HasHoleAt(covering.Node.Require<Bar>(), center))
                return false;
        }

        return true;
    }

    public bool IsLockReward() => RewardLock.IsLocking;

    public void ShowReminder() => (groupReminder ??= Wear().Add(new HoleReminder())).Show();

    public void HideReminder() => groupReminder?.Hide();

    public void SetRenderer(Sprite sprite) => renderHole.Sprite = sprite;

    public void DisableRenderer() => renderHole.Enabled = false;

    protected override void Build()
    {
        base.Build();
        Node.Add(Ui.InWorld(renderHole)).SiblingIndex = 0;
        Node.Layer = LayerMaskManager.BOARD_HOLE_LAYER;
        Node.DrawnAt(DrawOrders.Holes).With(new CircleCollider(Radius), RewardLock, Shutter, Ice, new LockByKey());
    }

    protected override void LateUpdate() => BoardHoleMaterialManager.gInstance?.ApplyTo(Look);

    private static bool HasHoleAt(Bar bar, Vector2 point)
    {
        foreach (var hole in bar.barHoles)
        {
            if (Vector2.Distance(hole.Node.Position, point) <= AlignedWithin)
                return true;
        }

        return false;
    }
}
