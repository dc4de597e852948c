/*
 * Draws one crown of the home screen's row and hands itself to the given callback when tapped.
 * CrownsUIState calls Init once for the starting look, then either SetPassed to set the state at
 * once or UpCrown to celebrate a new crown.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>One crown of the streak: grey until it has been won.</summary>
public sealed class CrownItem(int index, Action<CrownItem> onClick) : Component
{
    private const float Size = 116;

    private readonly Image crown = Ui.Icon("crown", Size);
    private readonly ParticleSystem _VfxUpCrown = Effects.Twinkle(Size * 1.4f).Hidden();

    public int Index => index;

    public void SetPassed(bool passed) => (crown.Greyscale, crown.Color) = (!passed, Color.White.WithAlpha(passed ? 1 : 0.6f));

    /// <summary>A crown that is already held greets the player, each in its turn.</summary>
    public void Init(bool passed)
    {
        // The delay grows with the index: crown 0 greets after 0.8 s, crown 3 after 1.4 s.
        SetPassed(passed);
        if (passed)
            crown.PunchScale(0.25f, 0.4f).Delay(0.8f + 0.2f * index);
    }

    /// <summary>
    /// Colour arrives 0.2 s into the twinkle, which is hidden after 3 s in all.
    /// </summary>
    public Routine UpCrown()
    {
        _VfxUpCrown.SetActive(true);
        yield return Wait.Seconds(0.2f);
        SetPassed(true);
        crown.TweenScale(1, 0.6f).From(1.9f).Ease(Ease.OutBounce);
        SoundController.gInstance?.PlayCollectItem();
        yield return Wait.Seconds(2.8f);
        _VfxUpCrown.SetActive(false);
    }

    protected override void Build() => Node.Sized(Size).Holding(Ui.Tappable($"Crown{index + 1}", () => onClick(this), crown), _VfxUpCrown);

    /// <summary>
    /// Hides the twinkle without relying on UpCrown to reach its last step.
    /// </summary>
    protected override void OnDisable() => _VfxUpCrown.SetActive(false);
}
