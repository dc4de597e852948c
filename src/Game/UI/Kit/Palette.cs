namespace Quabble.UI;

/// <summary>Every colour of the game's look, by what it is for.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B2250);
    public static readonly Color Go = Color.Hex(0x4CC93F);

    /// <summary>Ads, and actions that are neither the main one nor a way out.</summary>
    public static readonly Color Neutral = Color.Hex(0x35A7F5);
    public static readonly Color Reward = Color.Hex(0xFFBE26);
    public static readonly Color RewardEdge = Color.Hex(0x8A4B06);
    public static readonly Color Danger = Color.Hex(0xF5544D);
    public static readonly Color Frame = Color.Hex(0x8F62F2);
    public static readonly Color Night = Color.Hex(0x3F319B);

    /// <summary>The frame of the climb's screens: the sky that its balloons rise into.</summary>
    public static readonly Color ScrewUp = Color.Hex(0x3FB6FF);

    /// <summary>The frame of the weekly event's screens.</summary>
    public static readonly Color WeeklyEvent = Color.Hex(0x5FCB4B);

    /// <summary>The frame of the lava quest's screens.</summary>
    public static readonly Color LavaQuest = Color.Hex(0xFF6A2E);

    /// <summary>The frame of the bingo sale: cranberry, the red of winter berries.</summary>
    public static readonly Color BingoSale = Color.Hex(0xC2305A);

    public static readonly Color Muted = Color.Hex(0xA9A6BD);
    public static readonly Color Card = Color.Hex(0xFFF8E6);
    public static readonly Color CardShade = Color.Hex(0xFBE7BE);
    public static readonly Color CardWell = Color.Hex(0xF0D5A0);
    public static readonly Color CardText = Color.Hex(0x7A4A1E);
    public static readonly Color Link = Color.Hex(0xD9D0FF);

    public static readonly Color Dimmer = Color.Hex(0x150E33).WithAlpha(0.78f);
    public static readonly Color Shadow = Color.Hex(0x1D1240).WithAlpha(0.25f);

    /// <summary>The accent colours of the offers' frames and buttons.</summary>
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

    /// <summary>The dark shade of a colour that outlines things of that colour, and the texts on them.</summary>
    public static Color EdgeOf(Color color) => color == Reward ? RewardEdge : Color.Lerp(color, Ink, 0.6f);
}
