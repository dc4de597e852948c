/*
 * Children are placed again on every update, by their order under the node, so a position set
 * elsewhere does not last. Those beyond the grid's capacity are left where they are.
 */
namespace Quabble.Shell;

/// <summary>Keeps its children on a grid of world units around itself, filled column by column.</summary>
public sealed class GridWithTransformedChildren : Component
{
    private bool warned;

    public Vector2 gridSize { get; set; } = new(2, 2);

    public float spacing { get; set; } = 2;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var children = Node.Children;
        if (children.Count == 0 && !warned)
            Log.Warning("No child objects found to arrange in the grid.");
        // Reset once a child appears, so each empty spell warns once and not on every update.
        warned = children.Count == 0;

        // Clamping the columns keeps two negative sizes from giving a positive product. With no
        // rows the loop does not run, so nothing is divided by zero.
        var (columns, rows) = ((int)MathF.Ceiling(Math.Max(gridSize.X, 0)), (int)MathF.Ceiling(gridSize.Y));
        // Centres the grid on the node: for a size of 2 by 2 and a spacing of 2, the children go
        // to offsets (-1, -1), (-1, 1), (1, -1) and (1, 1).
        var corner = Node.Position - (gridSize - Vector2.One) * spacing / 2;
        for (int i = 0; i < Math.Min(children.Count, columns * rows); i++)
            children[i].Position = corner + new Vector2(i / rows, i % rows) * spacing;
    }
}
