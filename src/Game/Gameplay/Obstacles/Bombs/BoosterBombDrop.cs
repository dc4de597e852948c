/*
 * Hangs in place without physics while the pointer slides it, then falls on release. Build makes
 * the body kinematic and turns the collider off; Drop reverses both. The visible aim line doubles
 * as the sign that aiming is still on, so hiding it ends the pointer handling in Update. The first
 * collision starts the base class's countdown.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>An explosive that is slid sideways by the held pointer and dropped on release. The first thing it hits sets it off.</summary>
public sealed class BoosterBombDrop : ObstacleBombExplode
{
    private const float TutorialRange = 2.5f;
    private const float LongestAim = 50;
    private const float LifeSeconds = 10;

    private readonly Fill aimLine = new Fill(Palette.Danger.WithAlpha(0.6f)).Pivoted(Anchor.Top);
    private bool isHeld;

    /// <summary>Keeps the explosive near the middle of the screen.</summary>
    public bool IsTutorial { get; init; }

    /// <summary>
    /// Charging adds one second, so the blast comes 2.5 seconds after the first hit.
    /// </summary>
    public override float GetExplodeTimeDelay() => 1.5f;

    public override void OnCollisionEnter(Collider other, float speed)
    {
        base.OnCollisionEnter(other, speed);
        // Later hits change nothing, since Trigger acts only in the None state.
        Trigger();
    }

    protected override void Build()
    {
        Node.Add(aimLine);
        base.Build();
        (Body.IsKinematic, Collider.Enabled) = (true, false);
    }

    protected override void Update()
    {
        if (!aimLine.Node.ActiveSelf)
            return;

        // Only a press seen here counts, so letting go of one that began earlier does not drop the
        // explosive.
        isHeld |= Pointer.WentDown;
        if (isHeld && Pointer.IsDown)
            Aim(Pointer.Position.X);
        else if (isHeld)
            Drop();
    }

    private void Aim(float x)
    {
        const int Obstacles = LayerMaskManager.ALLBAR_LAYER_MASK | LayerMaskManager.SCREW_LAYER_MASK;
        if (IsTutorial)
            x = Math.Clamp(x, Camera.Position.X - TutorialRange, Camera.Position.X + TutorialRange);
        Node.Position = Node.Position with { X = x };
        // The cast is as wide as the body, so the line also stops at a bar or screw that only the
        // edge would touch.
        aimLine.Sized(0.08f, Physics.CircleCast(Node.Position, BodyRadius, -Vector2.UnitY, LongestAim, Obstacles));
    }

    private void Drop()
    {
        aimLine.SetActive(false);
        (Body.IsKinematic, Collider.Enabled) = (false, true);
        // One that falls past everything would never be triggered, so it is removed after this
        // time.
        StartRoutine(Delay.After(Wait.Seconds(LifeSeconds), Node.Destroy));
    }
}
