using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The storm that darkens the screen while lightning strikes, and flashes with each strike.</summary>
public sealed class UiAnimateBoosterLightning : Component
{
    private const float FlashSeconds = 0.35f;

    private readonly Node group = Ui.Layer("Storm");
    private readonly Fill flash = new Fill(Color.White).Stretched();
    private readonly Image bonusLightning = Ui.Picture(eBoosterType.Lightning.Picture(), 320).At(Anchor.Top, 0, -260);

    public void ShowBooster()
    {
        group.SetActive(true);
        StopFlash();
        flash.Faded(0);
        bonusLightning.Scaled(0);
    }

    public void DoLightning()
    {
        flash.TweenOpacity(0, FlashSeconds).From(0.5f);
        bonusLightning.TweenOpacity(0, FlashSeconds).From(1);
        bonusLightning.TweenScale(1.5f, FlashSeconds).From(1);
    }

    public void HideBooster(Action? onDone = null)
    {
        group.SetActive(false);
        onDone?.Invoke();
    }

    protected override void Build()
    {
        // The gloom lies below the board's effects, so that the bolts stand out against it.
        var gloom = new Fill(Palette.Dimmer.WithAlpha(0.45f)).Stretched().DrawnAt(DrawOrders.BoardEffects - 1);
        Node.Stretched().Add(group.Holding(gloom, flash, bonusLightning));
    }

    protected override void OnEnable() => HideBooster();

    private void StopFlash()
    {
        flash.KillTweens();
        bonusLightning.KillTweens();
    }
}
