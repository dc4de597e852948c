namespace Quabble.Collection;

/// <summary>The ten lines of a bingo card: four of each coordinate, and the two diagonals.</summary>
public static class BingoLines
{
    /// <summary>The cells along a side of the card.</summary>
    public const int Side = 4;

    public static readonly BingoCell[][] All =
    [
        .. Enumerable.Range(0, Side).Select(LineOfX),
        .. Enumerable.Range(0, Side).Select(LineOfY),
        Diagonal,
        AntiDiagonal,
    ];

    private static BingoCell[] Diagonal => [.. Enumerable.Range(0, Side).Select(i => new BingoCell(i, i))];

    private static BingoCell[] AntiDiagonal => [.. Enumerable.Range(0, Side).Select(i => new BingoCell(i, Side - 1 - i))];

    /// <summary>The lines through a cell, in the order line of x, line of y, diagonal, anti-diagonal.</summary>
    public static IEnumerable<BingoCell[]> Through(BingoCell cell)
    {
        yield return LineOfX(cell.x);
        yield return LineOfY(cell.y);
        if (cell.x == cell.y)
            yield return Diagonal;
        if (cell.x + cell.y == Side - 1)
            yield return AntiDiagonal;
    }

    private static BingoCell[] LineOfX(int x) => [.. Enumerable.Range(0, Side).Select(y => new BingoCell(x, y))];

    private static BingoCell[] LineOfY(int y) => [.. Enumerable.Range(0, Side).Select(x => new BingoCell(x, y))];
}
