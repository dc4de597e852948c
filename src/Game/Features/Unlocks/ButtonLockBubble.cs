using Quabble.UI;

namespace Quabble.Features;

/// <summary>The bubble above a locked button that names the level at which it opens.</summary>
public sealed class ButtonLockBubble : Component
{
    private readonly QLocalizedLabel txtLevel = Ui.Text("Unlock.AtLevel", TextStyles.CardSmall, 0).Within(230, lines: 2);

    public void SetText(string level) => txtLevel.SetValue(level);

    protected override void Build() => Node.Sized(262, 130).Pivoted(Anchor.Bottom).At(Anchor.Top, 0, 14)
        .On(PlateStyle.Card with { Radius = 36, Shadow = true }).Add(txtLevel);
}
