namespace Quabble.Data;

/// <summary>An avatar's or a frame's picture, and how a frame sits in each place that shows it.</summary>
public sealed class AvFAsset
{
    public int id;
    public Sprite? im;
    public SetUp setupMenu = new(170);
    public SetUp setupProfile = new(300);
    public SetUp setupItem = new(164);
}

/// <summary>A picture's size and local position, in canvas pixels.</summary>
public sealed class SetUp(float side)
{
    public Vector2 size = new(side);
    public Vector2 pos;
}
