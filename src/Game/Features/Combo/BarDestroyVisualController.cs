using Quabble.Gameplay;

namespace Quabble.Features;

/// <summary>Counts bars that leave the screen in quick succession, and answers each with a higher note and a taller fountain.</summary>
public sealed class BarDestroyVisualController : sSingleton<BarDestroyVisualController>
{
    public const int Steps = 8;

    private const float ComboSeconds = 3;

    private readonly BarDestroySoundCombo soundCombo = new();
    private readonly BarDestroyVfxCombo vfxCombo = new();
    private float lastTimeDestroy;

    public int combo { get; private set; }

    public void OnBarDestroy(Bar bar)
    {
        combo = Time.Game > lastTimeDestroy + ComboSeconds ? 0 : Math.Min(combo + 1, Steps - 1);
        lastTimeDestroy = Time.Game;
        soundCombo.PlaySound(combo);
        vfxCombo.PlayVfx(combo, bar.GetPosition().X);
    }

    protected override void Build() => Node.DrawnAt(DrawOrders.BoardEffects).With(soundCombo, vfxCombo);
}
