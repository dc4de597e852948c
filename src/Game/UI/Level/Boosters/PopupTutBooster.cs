/*
 * Stacks two prebuilt hints on one card and lets SetPopup show the one that matches the booster.
 * Both start hidden, so the card is blank until SetPopup is called.
 */
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The hint that takes the HUD's place while the screwdriver or the hammer waits for its target.</summary>
public sealed class PopupTutBooster : PopupUI<PopupTutBooster>
{
    private readonly Node tutUnscrew = Hint(eBoosterType.UnScrew, "Ingame.PickScrew");
    private readonly Node tutHammer = Hint(eBoosterType.Hammer, "Ingame.PickBar");

    public void SetPopup(eBoosterType boosterType)
    {
        // Both are set on every call, so the previous hint goes away; any other booster type hides
        // both.
        tutUnscrew.SetActive(boosterType == eBoosterType.UnScrew);
        tutHammer.SetActive(boosterType == eBoosterType.Hammer);
    }

    protected override INode Layout() => Ui.Box(940, 210, tutUnscrew, tutHammer)
        .On(PlateStyle.Card with { Shadow = true }).At(Anchor.Top, 0, -318).SlidingIn(0, 480);

    private static Node Hint(eBoosterType boosterType, string key) =>
        Ui.Row(24, Ui.Picture(boosterType.Picture(), 170), Ui.Text(key, TextStyles.CardHeading).Within(650, lines: 2)).Node.Hidden();
}
