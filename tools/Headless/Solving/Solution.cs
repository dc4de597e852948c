/*
 * Reads and writes move lists as text. Read goes through TextLines, so a line without the shape
 * `x,y > x,y` is reported with its path and number. Write uses each Move's own text, which Read
 * must be able to parse back.
 */
namespace Quabble.Headless;

/// <summary>The files that keep a board's winning moves, one a line.</summary>
public static class Solution
{
    public const string Extension = ".solution";

    public static List<Move> Read(string path)
    {
        var moves = new List<Move>();
        TextLines.Read(path, File.ReadAllText(path), words => moves.Add(words is [var from, ">", var to]
            ? new Move(PointText.Parse(from), PointText.Parse(to))
            : throw new FormatException("a move is written x,y > x,y")));
        return moves;
    }

    public static void Write(string path, List<Move> moves) => File.WriteAllText(path, string.Join('\n', moves) + "\n");
}
