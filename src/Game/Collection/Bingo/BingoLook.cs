namespace Quabble.Collection;

/// <summary>The pictures that bingo's screens share.</summary>
public static class BingoLook
{
    /// <summary>The frames of its screens: fir green for the first card, and the midnight blue of the New Year card.</summary>
    public static readonly Color Accent = Color.Hex(0x2EA160);
    public static readonly Color NewYearAccent = Color.Hex(0x3F6FE0);

    public const string Header = "bingo/header";
    public const string HeaderNewYear = "bingo/header_newyear";
    public const string Icon = "bingo/icon";
    public const string Token = "bingo/token";
    public const string CellHidden = "bingo/cell_hidden";
    public const string CellSelect = "bingo/cell_select";
    public const string CellLine = "bingo/cell_line";
    public const string Complete = "bingo/complete";

    /// <summary>The stickers of the cells, handed out along the card's rows so that no two neighbours match.</summary>
    private static readonly string[] Stickers = ["bingo/sticker_star", "bingo/sticker_bell", "bingo/sticker_tree", "bingo/sticker_snow"];

    public static string StickerOf(int x, int y) => Stickers[(x + 2 * y) % Stickers.Length];

    /// <summary>The closed chest of a gift of a card, in claiming order.</summary>
    public static string GiftChest(int index) =>
        $"chests/{BingoEvent_Config.GiftLooks[Math.Clamp(index, 0, BingoEvent_Config.GiftLooks.Length - 1)]}_closed";
}
