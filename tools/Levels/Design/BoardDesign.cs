namespace Quabble.Levels;

/// <summary>The rectangle that a design is drawn on.</summary>
public sealed class BoardDesign : BaseLevelDesignObjectNew
{
    public Vector2 boardSize = new(12, 16);

    public override void UpdateDesign() => Node.Size = boardSize;

    public BoardData ToData() => new() { position = Rounded.Point(Node.Position), size = new Vector2Ser(boardSize) };
}
