namespace Quabble.Features;

/// <summary>The purchase of a full bank: the coins it held when it was asked for are owed, and the bank closes, in one frame.</summary>
public static class PiggyBankRules
{
    private const string Placement = "piggy_bank";

    /// <summary>Pays <paramref name="coins"/>, the bank's coins at the moment of asking, even if the bank has closed since.</summary>
    public static QGameReward[] Bought(int coins)
    {
        var owed = OwedRewards.Enter(new QGameReward(eGameReward.Coin, coins).SetSourceType(eSourceType.IAP).SetPositionGot(Placement));
        PiggyBank_Manager.Instance?.Purchase();
        AdjustEventTracking.PurchasePiggyBank();
        return owed;
    }

    /// <summary>
    /// A bank paid for in an earlier run: the bank that is full now, when the product is its own, or else a full bank of the product's
    /// milestone, since only a full bank is sold; the bank on show is then left as it is.
    /// </summary>
    public static QGameReward[] BoughtEarlier(string productId)
    {
        if (PiggyBank_Manager.Instance is { IsFull: true } bank && bank.GetMilestone()?.Product.skuAndroid == productId)
            return Bought(bank.GetCoinSave());

        var config = PiggyBank_Config.Load();
        var milestone = config?.Milestones.Concat(config.milestones).FirstOrDefault(milestone => milestone.Product.skuAndroid == productId);
        Log.Warning($"A piggy bank bought as '{productId}' is no longer the bank on show; a full bank of its milestone is paid.");
        return OwedRewards.Enter(new QGameReward(eGameReward.Coin, milestone?.require ?? 0).SetSourceType(eSourceType.IAP).SetPositionGot(Placement));
    }
}
