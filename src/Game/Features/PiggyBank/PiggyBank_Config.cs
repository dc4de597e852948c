namespace Quabble.Features;

/// <summary>The piggy bank's settings: from which level banks run, how long a full one waits, the cooldown, and the milestones.</summary>
public sealed class PiggyBank_Config : ITable
{
    public int levelUnlock;
    public int timeWaitFull;
    public int timeCountDown;
    public MilestonePiggyBank[] milestones = [];
    public MilestonePiggyBank[] milestonesNew = [];

    public static PiggyBank_Config? Load() => Resources.Table<PiggyBank_Config>("PiggyBank/PiggyBankConfig");

    /// <summary>The milestones in use this run's way: the test list while the reward test is on.</summary>
    public MilestonePiggyBank[] Milestones => RemoteConfigControl.testIAPReward ? milestonesNew : milestones;

    /// <summary>Every product that sells a bank, in either list.</summary>
    public IEnumerable<string> Products => milestones.Concat(milestonesNew).Select(milestone => milestone.iap).Distinct();

    public void Check()
    {
        if (levelUnlock < 1 || timeWaitFull <= 0 || timeCountDown < 0)
            throw new InvalidDataException("The piggy bank needs an unlock level and a waiting time.");
        if (milestones.Length == 0 || milestonesNew.Length == 0)
            throw new InvalidDataException("The piggy bank needs milestones in both lists.");
        foreach (var milestone in milestones.Concat(milestonesNew))
            milestone.Check();
    }
}

/// <summary>One size of bank: what it holds when full, what each level drops into it, and its price.</summary>
public sealed class MilestonePiggyBank
{
    public int require;
    public int coinPlusMin;
    public int coinPlusMax;
    public string iap = "";

    public IAPConfig Product => IAPConfig.Load(iap);

    /// <summary>What one level drops in, both ends included.</summary>
    public int CoinPlus => Rng.Range(coinPlusMin, coinPlusMax + 1);

    internal void Check()
    {
        if (require <= 0 || coinPlusMin < 0 || coinPlusMax < coinPlusMin || !Resources.Exists($"IAPConfigs/{iap}.json"))
            throw new InvalidDataException("A piggy bank's milestone needs a size, a range of coins and a product that exists.");
    }
}
