/*
 * Draws one ad unit as a line of id, state and revenue. It polls the unit in Update and rewrites
 * the labels only when state or revenue differs from the pair kept in shown.
 */
namespace Vexa;

/// <summary>One ad unit's live line. A tap loads the unit, or shows its ad.</summary>
public sealed class AdUnitVisualizer(AdUnit adUnit) : Component, IPointerClick
{
    private const float Height = 112;
    private const float StateWidth = 240;

    /// <summary>
    /// With an empty identifier the text would start with a line break, which TrimStart removes.
    /// </summary>
    private readonly Label txtId = new(OverlayKit.Text, $"{adUnit.Identifier}\n{adUnit.AdId}".TrimStart());
    private readonly Label txtState = new(OverlayKit.Text);
    private readonly Label txtRevenue = new(OverlayKit.Text);
    /// <summary>
    /// Null until the first Update, so the first comparison fails and the labels get filled.
    /// </summary>
    private (EAdUnitState State, double Ecpm)? shown;

    public void OnPointerClick()
    {
        // In any other state, such as Loading or Displayed, a tap does nothing.
        if (adUnit.State is EAdUnitState.None or EAdUnitState.LoadFailed)
            adUnit.Load();
        else if (adUnit.State == EAdUnitState.Loaded)
            adUnit.Show();
    }

    protected override void Build() => OverlayKit.Pair(this, txtId, txtState, Height).Holding(txtRevenue.Docked(Anchor.Right, StateWidth));

    protected override void Update()
    {
        if (shown == (adUnit.State, adUnit.Ecpm))
            return;

        shown = (adUnit.State, adUnit.Ecpm);
        // Zero leaves the label blank; 1.5 reads $1.50, with a point in every culture.
        txtRevenue.Text = adUnit.Ecpm == 0 ? "" : FormattableString.Invariant($"${adUnit.Ecpm:F2}");
        txtState.Text = adUnit.State.ToString();
        txtState.Color = adUnit.State switch
        {
            EAdUnitState.Loading => OverlayKit.Yellow,
            EAdUnitState.Loaded => OverlayKit.Green,
            EAdUnitState.LoadFailed => OverlayKit.Red,
            EAdUnitState.Displayed => OverlayKit.Cyan,
            _ => Color.White,
        };
    }
}
