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
}
