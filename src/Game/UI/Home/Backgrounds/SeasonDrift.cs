namespace Quabble.UI;

/// <summary>
/// A season's pattern falling over the home screen: over the sky and the hedge, in front of the horizon, and below the hedge's solid
/// part over the ground but behind the hedge's shadow, the path, its stones and the character, so that it never crosses a stone, not even
/// the rim of one that stands half behind the hedge.
/// </summary>
/// <remarks>One pattern in two pieces that slide together: the sky's piece starts where the whole screen's does, so their tiles meet.</remarks>
public sealed class SeasonDrift(Sprite tile) : Component
{
    private readonly BgUiAutoScroll behindThePath = new(tile, scrollSpeed: -0.08f);
    private readonly Image overTheHorizon = new(tile) { Mode = ImageMode.Tiled };

    protected override void Build()
    {
        // Across the top of the screen, as far down as the hedge is solid.
        var sky = overTheHorizon.Pivoted(Anchor.Top).Named("OverTheHorizon").DrawnAt(DrawOrders.SkyDrift).Node;
        (sky.AnchorMin, sky.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        (sky.OffsetMin, sky.OffsetMax) = (new Vector2(0, -BgUiElement.HedgeFoot), Vector2.Zero);
        Node.Stretched().Holding(behindThePath.Stretched().Named("BehindThePath").DrawnAt(DrawOrders.Drift), sky);
    }

    protected override void LateUpdate() => overTheHorizon.TileOffset = behindThePath.TileOffset;
}
