namespace Quabble.Features;

/// <summary>The pack offered for one map when the player reaches it: its name, how long it is on offer, what it holds and its price.</summary>
public sealed class NewMapPack : ITable
{
    public string namePack = "";
    public int timeRemain;
    public QGameReward[] rewards = [];
    public QGameReward[] rewardsNew = [];
    public string iapConfig = "";
    public string bg = "";

    public QGameReward[] Rewards => RemoteConfigControl.testIAPReward ? rewardsNew : rewards;

    public IAPConfig Product => IAPConfig.Load(iapConfig);

    /// <summary>The pack of a map by its name, or none when there is no such pack or it is damaged.</summary>
    /// <summary>The packs' names in the order of the maps, from the second map on.</summary>
    public static readonly string[] Names = ["SeashellShore", "CactusCanyon", "FrostyPeaks", "CandyValley", "MoonBase"];

    public static NewMapPack? Load(string name) => Resources.Table<NewMapPack>("NewMapPack/NewMapPack_" + name);

    public void Check()
    {
        if (string.IsNullOrEmpty(namePack) || timeRemain <= 0 || !Resources.Exists($"IAPConfigs/{iapConfig}.json"))
            throw new InvalidDataException("A map's pack needs a name, a time on offer and a product that exists.");
        if (rewards.Length < NewMapPack_UI_Popup.Widgets || rewardsNew.Length < NewMapPack_UI_Popup.Widgets
            || rewards.Concat(rewardsNew).Any(reward => reward is null || reward.amount <= 0))
            throw new InvalidDataException($"A map's pack needs at least {NewMapPack_UI_Popup.Widgets} real rewards in both lists.");
    }
}
