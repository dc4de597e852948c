namespace Quabble.UI;

/// <summary>A tiled picture that keeps sliding upwards, in tiles a second.</summary>
public sealed class BgUiAutoScroll(Sprite tile, float scrollSpeed = 0.1f) : Image(tile)
{
    protected override void Build() => Mode = ImageMode.Tiled;

    protected override void Update() => TileOffset = new Vector2(0, (TileOffset.Y + scrollSpeed * Time.Delta) % 1);
}
