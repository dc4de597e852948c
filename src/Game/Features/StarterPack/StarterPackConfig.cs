namespace Quabble.Features;

/// <summary>The starter pack's contents and its three price tiers.</summary>
public sealed class StarterPackConfig : ITable
{
    public const int Tiers = 3;

    /// <summary>The products of the tiers, by name in the products folder; the first is the price while the tiers are switched off.</summary>
    public string[] packs = [];
    public QGameReward[] boosterReward = [];
    public QGameReward[] boosterRewardNew = [];

    public static StarterPackConfig Instance => Resources.RequiredTable<StarterPackConfig>("StarterPack/StarterPack");

    public QGameReward[] BoosterReward => RemoteConfigControl.testIAPReward ? boosterRewardNew : boosterReward;

    public void Check()
    {
        if (packs.Length != Tiers || packs.Any(pack => !Resources.Exists($"IAPConfigs/{pack}.json")))
            throw new InvalidDataException($"The starter pack needs {Tiers} products that exist.");
        if (boosterReward.Length == 0 || boosterReward.Length != boosterRewardNew.Length
            || boosterReward.Concat(boosterRewardNew).Any(reward => reward is null || reward.prizeType == eGameReward.None || reward.amount <= 0))
            throw new InvalidDataException("The starter pack's two reward lists must be as long as each other, and hold real rewards.");
    }
}
