namespace Quabble.Tests;

/// <summary>
/// Numbers that parse but make no sense, as a hostile player or a broken server would send them. Each costs one line and takes the
/// built-in value; everything else is kept, and the game still plays.
/// </summary>
public sealed class OutOfBoundsTests
{
    private const int StartCoins = 3000;

    private static readonly Dictionary<string, Trial> Trials = new()
    {
        ["a booster price below zero"] = new(
            device => device.SetRemote("BOOSTER_PRICE_CONFIG", new { hammerPrice = -1_000_000, lightningPrice = 500 }),
            "hammerPrice of -1000000",
            () =>
            {
                Stage.InLevel(12, StartCoins);
                Driver.Tap("BoosterHammer");
                Driver.Tap("BuyForCoins");
                Driver.Wait(0.5f);
                Assert.Equal((StartCoins - 1000, 500), (PersistentData.GetCoin(), BoosterManager.GetBoosterPrize(eBoosterType.Lightning).prize));
            }),
        ["a coin income below zero"] = new(device => SetCoinIncome(device, -1000), "minCoin of -1000", WinPaysAFewCoins),
        ["a coin income that would wrap the balance"] = new(
            device => SetCoinIncome(device, 2_000_000_000), "minCoin of 2000000000", WinPaysAFewCoins),
        ["an owed reward below zero"] = new(
            device => device.SetPref("OwedRewards", Json.Write(new[] { new QGameReward(eGameReward.Coin, -1_000_000), new(eBoosterType.Hammer, 2) })),
            "An owed Coin of -1000000",
            () =>
            {
                Stage.AtHome(12, StartCoins);
                Assert.Equal((StartCoins, 2), (PersistentData.GetCoin(), PersistentData.GetBoosterAmount(eBoosterType.Hammer)));
            }),
        ["a stored balance below zero"] = new(
            device => device.SetPref("CoinAmount", "-5000"),
            "CoinAmount of -5000",
            () =>
            {
                Stage.AtHome(12);
                Assert.Equal(0, PersistentData.GetCoin());
                Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith('-'));
            }),
        ["a stored level near the end of the numbers"] = new(
            device => device.SetPref("CurrentLevel", $"{int.MaxValue - 20}"),
            $"CurrentLevel of {int.MaxValue - 20}",
            () =>
            {
                Driver.Boot();
                Assert.Equal(LevelList.MaxLevel, PersistentData.GetCurrentLevel());
            }),
    };

    public static TheoryData<string> TrialNames => [.. Trials.Keys];

    [Theory, MemberData(nameof(TrialNames))]
    public void ABadNumberCostsOneLineAndNothingElse(string trial)
    {
        using var device = new TestDevice();
        Trials[trial].Damage(device);
        device.Launch(() =>
        {
            Trials[trial].Check();
            WayToPlay.Follow();
            Assert.Single(Logged.Warnings.Concat(Logged.Errors), line => line.Contains(Trials[trial].Line));
            Assert.All(Wallet.Read().Values, holding => Assert.True(holding >= 0));
            Driver.FailOnUnhandledErrors();
        });
    }

    [Fact]
    public void AServerCopyBringsNoDebtAndNoLevelBeyondTheLists()
    {
        var copy = Json.Read<UserData>("""{"Coin":-99999,"Level":2147483647,"Boosters":[{"key":"Hammer","value":-5},{"key":"Undo","value":3}]}""")!;

        Assert.Equal((0, LevelList.MaxLevel), (copy.Coin, copy.Level));
        Assert.Equal([0, 3], copy.Boosters.Select(booster => booster.value));
    }

    private static void SetCoinIncome(TestDevice device, int coins)
    {
        foreach (string script in new[] { "USER_IAP_SCRIPT", "USER_ADS_SCRIPT", "USER_PURCHASE_SCRIPT" })
            device.SetRemote(script, new { coinWin = new { minCoin = coins, maxCoin = coins } });
    }

    private static void WinPaysAFewCoins()
    {
        Stage.InLevel(12, StartCoins);
        for (int bar = 0; bar < 5; bar++)
            CoinBagController.Instance.IncreaseCoin();
        Playing.WinAtOnce();
        Playing.UntilHomeIsFree();
        Assert.InRange(PersistentData.GetCoin(), StartCoins + 5, StartCoins + 1000);
    }

    private sealed record Trial(Action<TestDevice> Damage, string Line, Action Check);
}
