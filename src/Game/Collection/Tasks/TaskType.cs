namespace Quabble.Collection;

/// <summary>What a task counts. Stored by number in the achievement and quest tables, so a value never changes its meaning.</summary>
public enum TaskType
{
    Complete_First_Level = 0,
    Complete_Levels = 1,

    /// <summary>A level whose last step took less than a minute.</summary>
    Complete_Levels_Flash = 2,

    /// <summary>A streak of won levels; a loss sets it back to 0.</summary>
    Complete_Levels_Master = 3,

    /// <summary>Kept for the tables that name it; nothing reports it.</summary>
    Unlock_Chests_Level = 4,

    /// <summary>The first level won on a calendar day.</summary>
    Login_And_Play = 5,

    Complete_Levels_Not_Use_Booster = 6,
    Use_Boosters = 7,

    /// <summary>A chapter reached, with the chapter's id as the target.</summary>
    Chapter_Explorer = 8,

    Collect_Boosters = 9,
    Collect_Coin = 10,
    Complete_Levels_Difficult_First_Game = 11,
    Complete_Levels_Difficult = 12,
    Complete_Levels_Not_Use_Item = 13,
    Fail_Game = 14,
    Collect_Avatars = 15,
    Unlock_Skin_Shop_By_Ads = 16,
    Collect_DailyRW = 17,
    Play_LuckSpin = 18,

    /// <summary>A minute of play.</summary>
    Play_In_Time = 19,

    Use_Coins = 20,
    Use_Undo_Replay = 21,
    Use_Unscrew_Hammer_Lighting = 22,
    Collect_X2_DailyRW = 23,
    Complete_Levels_Difficult_Not_Use_Item = 24,
    Unlock_Skin_Shop = 25,
    Complete_Level_Without_Lose = 26,
    Unlock_1_Skin_Shop_By_Ads = 27,
    Play_1_LuckSpin = 28,
}
