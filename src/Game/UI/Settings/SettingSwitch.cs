namespace Quabble.UI;

/// <summary>The look of a switch in the settings: a knob that sits right on green for on, and left on grey for off.</summary>
public abstract class SettingSwitch : UIButtonToggle
{
    private const float Width = 190;
    private const float Height = 96;

    protected override void Build()
    {
        activeGroup = Track(Palette.Go, Anchor.Right);
        deactiveGroup = Track(Palette.Muted, Anchor.Left);
        this.Sized(Width, Height).Pressable(activeGroup, deactiveGroup);
    }

    private static Node Track(Color color, Vector2 knobSide) =>
        Ui.Layer("Track",
            Ui.Box(Height - 16, Height - 16).On(PlateStyle.Tile with { Radius = PlateStyle.Round, Lip = 6, Shadow = false })
                .Docked(knobSide, 9))
            .On(new PlateStyle(color.Darker(0.15f), color.Lighter(0.15f), PlateStyle.Round) { Edge = Palette.EdgeOf(color) });
}
