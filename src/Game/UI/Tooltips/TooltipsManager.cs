/*
 * Holds one instance of each kind of tooltip under a shared layer on its own canvas. Because
 * callers share that instance, a second show while it is open closes it.
 */
namespace Quabble.UI;

/// <summary>Creates each kind of tooltip on first use and keeps it.</summary>
public sealed class TooltipsManager : SingletonBehaviour<TooltipsManager>
{
    private readonly Node m_Parent = Ui.Layer("Tooltips");

    public Tooltip_Info ToolTipInfo => Kept(ref field);

    public Tooltip_Skin_Info TooltipSkin => Kept(ref field);

    public Tooltip_Go_Info TooltipGoTo => Kept(ref field);

    public Tooltip_Rewards_Info TooltipRewards => Kept(ref field);

    public Tooltip_Crown TooltipCrown => Kept(ref field);

    public Tooltip_RewardsClaim TooltipRewardsClaim => Kept(ref field);

    /// <summary>
    /// The template path comes from the class name, so it must match the class's Template
    /// attribute.
    /// </summary>
    public T CreateToolTip<T>() where T : Tooltip_Info => Templates.Require<T>("Tooltips/" + typeof(T).Name).Instantiate(m_Parent);

    public Node GetRectCanvas() => Node;

    /// <summary>
    /// Half the canvas width, the furthest a bubble's edge may lie from the centre in
    /// Tooltip_Info.Place.
    /// </summary>
    public float GetLimitHozirontal() => GetRectCanvas().Width / 2;

    public float GetLimitVertical() => GetRectCanvas().Height / 2;

    protected override void Build() => Node.With(new Canvas(DrawOrders.Tooltips)).Add(m_Parent);

    /// <summary>
    /// Writes through to the property's backing field, and creates a new tooltip when Alive gives
    /// null.
    /// </summary>
    private T Kept<T>(ref T? tooltip) where T : Tooltip_Info => tooltip = tooltip.Alive() ?? CreateToolTip<T>();
}
