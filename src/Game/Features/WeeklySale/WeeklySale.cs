namespace Quabble.Features;

/// <summary>The weekly sale's pack: what it holds and the product it would be sold as.</summary>
public sealed class WeeklySale : ITable
{
    public QGameReward[] rewards = [];
    public string iapConfig = "";

    public IAPConfig Product => IAPConfig.Load(iapConfig);

    public static WeeklySale? Load() => Resources.Table<WeeklySale>("WeeklySale/WeeklySale");

    public void Check()
    {
        if (!Resources.Exists($"IAPConfigs/{iapConfig}.json"))
            throw new InvalidDataException("The weekly sale needs a product that exists.");
        if (rewards.Length != WeeklySale_UI_Popup.Slots || rewards.Any(reward => reward is null || reward.amount <= 0))
            throw new InvalidDataException($"The weekly sale needs {WeeklySale_UI_Popup.Slots} real rewards.");
    }
}
