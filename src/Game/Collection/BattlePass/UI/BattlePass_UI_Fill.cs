using Quabble.UI;

namespace Quabble.Collection;

/// <summary>A bar that fills from the left, or from the top when it stands upright, as the track runs down. Give it a size.</summary>
public sealed class BattlePass_UI_Fill(Color color, bool upright = false) : Component
{
    private const float Padding = 6;

    private readonly Node fill = new Node("Fill").On(PlateStyle.Glossy(color, PlateStyle.Round) with { Lip = 0, Shadow = false });

    public float Amount { get; private set; } = -1;

    public void Set(float amount)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0, 1) : 0;
        if (amount == Amount)
            return;

        Amount = amount;
        float thickness = (upright ? Node.Width : Node.Height) - 2 * Padding;
        float length = (upright ? Node.Height : Node.Width) - 2 * Padding;

        // A sliver has no room for its round ends, so a little progress shows as the ends alone.
        float shown = amount <= 0 ? 0 : Math.Max(amount * length, thickness);
        fill.SetActive(shown > 0);
        if (upright)
            fill.Sized(thickness, shown);
        else
            fill.Sized(shown, thickness);
    }

    protected override void Build() =>
        Node.On(PlateStyle.Pill).Add(fill.Docked(upright ? Anchor.Top : Anchor.Left, Padding).Hidden());
}
