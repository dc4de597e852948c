namespace Quabble.Data;

/// <summary>The kinds of prize that a pack can hold. The values are stored.</summary>
public enum eRewardPrize
{
    Coin = 0,
    Replay = 1,
    Hint = 2,
    ScrewDriver = 3,
    Undo = 4,
    Ticket = 5,
    RemoveAds = 6,
    Skin = 7,
    VipPass30 = 8,
    VipPass14 = 9,
    VipPass7 = 10,
    VipPass3 = 11,
}
