namespace Quabble.Services;

/// <summary>The remote script of one user class: its coin income, and which ads and offers it sees.</summary>
public sealed class ScriptUserDs : ICheckedRecord
{
    public bool havIapDemand;
    public CoinRwWinLv coinWin = new();
    public ConditionShowIAP cdtionShowIAP = new();
    public AdsScript interAds = new();
    public AdsScript rewardAds = new();
    public AdsScript rewardAdsItem = new();
    public AdsScript rewardAdsCoinFree = new();

    public void Check() => coinWin.Check();
}
