namespace Quabble.Gameplay;

/// <summary>A bar. Its holes are not listed: it gets one wherever a screw lies over it.</summary>
public sealed class BarData : ObjectData
{
    public eBarColliderType colliderType;
    public string? shapeId;
    public eBarSide barSide;
    public Vector2Ser position = Vector2Ser.Zero;
    public float rotation;

    /// <summary>Scales a shaped bar; a plank takes its size from <see cref="barSize"/> alone.</summary>
    public float scale = 1;

    public int barLayer;
    public Vector2Ser barSize = Vector2Ser.One;
    public bool enableCollide = true;

    /// <summary>The shape is the PNG image in <see cref="shapeData"/> rather than a shipped one.</summary>
    public bool isExternalShape;

    public Vector2Ser shapeSize = Vector2Ser.One;
    public byte[]? shapeData;
    public int bigLayer;

    /// <summary>The layer whose wood the bar wears, or -1 for its own.</summary>
    public int overrideBarMaterialId = -1;
}
