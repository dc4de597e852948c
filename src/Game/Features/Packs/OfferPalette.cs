/*
 * Holds one fixed colour per offer, created once when the class is first used and read-only from
 * then on, so a frame and a button that read the same field stay in the same colour.
 */
namespace Quabble.Features;

/// <summary>The accent colour of each offer's frame and button, beside the game's own palette.</summary>
public static class OfferPalette
{
    public static readonly Color StarterPack = Color.Hex(0xFF7A3D);
    public static readonly Color RemoveAds = Color.Hex(0x35A7F5);
    public static readonly Color DailyPack = Color.Hex(0x2FB8A6);
    public static readonly Color SuperPack = Color.Hex(0xE8479B);
    public static readonly Color PiggyBank = Color.Hex(0xF77FAE);
    public static readonly Color TicketExchange = Color.Hex(0xF0A020);
    public static readonly Color WelcomeBack = Color.Hex(0x5BC25B);
    public static readonly Color NewMapPack = Color.Hex(0x3FA34D);
    public static readonly Color EndlessSale = Color.Hex(0x4C6EF5);
    public static readonly Color WeeklySale = Color.Hex(0x2CA56B);
}
