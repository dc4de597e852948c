namespace Quabble.Data;

/// <summary>What a reward gives. The values are stored in tables and remote values.</summary>
public enum eGameReward
{
    None = 0,
    Coin = 1,
    Ticket = 2,
    TokenEvent = 3,
    Replay = 100,
    Undo = 101,
    Unscrew = 102,
    Hammer = 104,
    Lightning = 106,
    ExtraTime = 107,
    SkinScrew = 200,
    SkinBoard = 201,
    SkinBg = 202,
    SkinCharacter = 203,
    InfinityLightning = 300,
    InfinityExtraTime = 301,
    X2WeeklyEventBar = 400,
    RemoveAds = 401,
    Avatar = 500,
    Frame = 600,
}
