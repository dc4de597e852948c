namespace Quabble.Data;

/// <summary>The families of rewards, each granted and shown in its own way.</summary>
public enum eGameRewardType
{
    None = 0,
    CurrencyCoin = 1,
    CurrencyTicket = 2,
    CurrencyTokenEvent = 3,
    Booster = 10,
    Skin = 20,
    InfinityBooster = 30,
    WeeklyEvent = 40,
    RemoveAds = 50,
    Avatar = 60,
    Frame = 70,
}
