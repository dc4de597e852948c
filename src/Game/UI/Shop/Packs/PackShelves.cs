/*
 * Builds a shelf of one currency by turning the loaded packs, in table order, into tiles sized to
 * fill the given width in three columns.
 */
namespace Quabble.UI;

/// <summary>All the packs of a currency, laid out to fill a width.</summary>
public static class PackShelves
{
    private const int Columns = 3;
    private const float Spacing = 22;

    public static Grid Coins(float width) => Shelf(ShopPacks.Load().coinPacks.Select(pack => new UiCoinPackItem(pack, TileWidth(width))));

    public static Grid Tickets(float width) => Shelf(ShopPacks.Load().ticketPacks.Select(pack => new UiTicketItem(pack, TileWidth(width))));

    /// <summary>
    /// Takes the two gaps off before sharing the width: a 1004 shelf leaves 960, so each tile is
    /// 320.
    /// </summary>
    private static float TileWidth(float shelfWidth) => (shelfWidth - (Columns - 1) * Spacing) / Columns;

    private static Grid Shelf(IEnumerable<UiPackItem> tiles) =>
        Ui.Grid(Columns, Spacing, tiles.Select((tile, index) => tile.PoppingIn(delay: 0.04f * index, from: 0.8f)));
}
