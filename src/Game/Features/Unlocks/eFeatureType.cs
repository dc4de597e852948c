namespace Quabble.Features;

/// <summary>The home-screen features that open at a certain level.</summary>
public enum eFeatureType
{
    None = -100,
    Shop = 0,
    ShopSkin = 1,
    Rank = 2,
    DailyBonus = 3,
    SalePack = 4,
}
