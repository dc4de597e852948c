namespace Quabble.Data;

/// <summary>The icon of a kind of prize.</summary>
public sealed class RewardPrizeConfig
{
    private static readonly ResourceFolder<RewardPrizeConfig> Folder = new("RewardPrizes");

    public eRewardPrize rewardType;
    public Sprite? spr;

    /// <summary>The highlighted variant.</summary>
    public Sprite? sprLight;

    public static RewardPrizeConfig[] GetAll() => Folder.Entries;

    public static RewardPrizeConfig? GetConfigs(eRewardPrize type) => Array.Find(GetAll(), prize => prize.rewardType == type);
}
