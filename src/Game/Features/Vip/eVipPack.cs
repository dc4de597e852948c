namespace Quabble.Features;

/// <summary>The VIP passes on sale, by their length in days.</summary>
public enum eVipPack
{
    Vip3 = 0,
    Vip7 = 1,
    Vip14 = 2,
    Vip30 = 3,
}
