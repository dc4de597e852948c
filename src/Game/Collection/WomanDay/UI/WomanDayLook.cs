namespace Quabble.Collection;

/// <summary>The pictures and texts that the Women's Day screens share.</summary>
public static class WomanDayLook
{
    /// <summary>The frame of its screens: mimosa and lilac.</summary>
    public static readonly Color Accent = Color.Hex(0xB565E8);

    public const string Header = "womanday/header";
    public const string Icon = "womanday/icon";
    public const string Token = "womanday/token";
    public const string Box = "womanday/box";
    public const string BoxLocked = "womanday/box_locked";

    /// <summary>Laid over a box of a floor not yet open.</summary>
    public const string Chains = "womanday/chains";
    public const string Sale = "womanday/sale";

    /// <summary>Tulip and mimosa tied with a ribbon: the flowers of the day.</summary>
    public const string Sprig = "womanday/sprig";

    /// <summary>Each floor's own gift box, 1 to 4, as its marker on the bar shows it.</summary>
    public static string BoxOf(int floor) => $"womanday/box_{Math.Clamp(floor, 1, WomanDayConfig.Floors)}";

    /// <summary>How many boxes of a floor are drawn each in a shape of its own; a floor with more begins the shapes again.</summary>
    public const int BoxShapes = 5;

    /// <summary>The box at a place of a floor, both from 1: in the floor's wrapping, in a shape that no other box of the row has.</summary>
    public static string BoxOf(int floor, int position) =>
        $"womanday/box_{Math.Clamp(floor, 1, WomanDayConfig.Floors)}_{(Math.Max(position, 1) - 1) % BoxShapes + 1}";

    /// <summary>A floor's box once opened: emptied, its lid aside.</summary>
    public static string OpenedOf(int floor) => $"womanday/box_{Math.Clamp(floor, 1, WomanDayConfig.Floors)}_open";

    public static readonly string[] Numbers = ["General.One", "General.Two", "General.Three", "General.Four", "General.Five"];

    /// <summary>The word for a number of picks: one to four, and five for anything else.</summary>
    public static Word WordFor(int picks) => new(Numbers[picks is >= 1 and <= 4 ? picks - 1 : 4]);

    /// <summary>A word put into another text, in the language of the moment it is shown.</summary>
    public sealed record Word(string Key)
    {
        public override string ToString() => Localization.Get(Key);
    }
}
