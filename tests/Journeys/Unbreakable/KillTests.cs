namespace Quabble.Tests;

/// <summary>
/// Kills the game at each frame of a purchase or a collection. A kill leaves nothing but what was saved, so each errand is run once,
/// with every frame saved on its own, and a new game is then started from each of those saves.
/// </summary>
public sealed class KillTests
{
    private const int StartCoins = 3000;

    private static readonly Dictionary<string, Errand> Errands = new()
    {
        ["coin pack"] = new(() => AtHome(12), () => Buy("CoinPack2/Buy")),
        ["VIP pass"] = new(() => AtHome(12), () => Buy("BuyVip7"), WaitsForTheProduct: true),
        ["starter pack"] = new(() => AtHome(12), () => BuyOffer("StarterPack", "StartPack_UI_PopupMain/Buy"), WaitsForTheProduct: true),
        ["full piggy bank"] = new(AtFullPiggyBank, () => BuyOffer("PiggyBank", "PiggyBank_UI_Popup/Buy"), WaitsForTheProduct: true),
        ["booster for coins"] = new(() => Stage.InLevel(12, StartCoins), BuyHammers),
        ["level with a chest"] = new(() => InSecondStep(14), Win),
        ["last level of a chapter"] = new(() => InSecondStep(ChapterConfigs.Instance.milestones.First(level => level > 10)), Win),
    };

    public static TheoryData<string> ErrandNames => [.. Errands.Keys];

    [Theory, MemberData(nameof(ErrandNames))]
    public void WhatWasPaidForOrWonArrivesExactlyOnce(string errand)
    {
        using var album = new TemporaryFolder();
        var (before, after, saves) = Film(errand, album.Path);
        Assert.NotEqual(before, after);

        var outcomes = new string[saves];
        Trials.ForEach(Enumerable.Range(0, saves), save => outcomes[save] = Restart(errand, Path.Combine(album.Path, $"{save}")));

        // Nothing up to some save, and from there on everything.
        int unpaid = outcomes.TakeWhile(outcome => outcome == before).Count();
        Assert.All(outcomes[unpaid..], outcome => Assert.Equal(after, outcome));
        Assert.InRange(unpaid, 1, saves - 1);
    }

    private static (string Before, string After, int Saves) Film(string errand, string album)
    {
        var (before, after, saves) = ("", "", 0);
        using var device = new TestDevice();
        device.Launch(() =>
        {
            var recorder = new SaveRecorder(album);
            DataFolder.Open(DataFolder.Root!, recorder);
            Errands[errand].Prepare();
            before = Belongings();

            SafeFile.Flush();
            recorder.IsRecording = true;
            Driver.Tick += _ => SafeFile.Flush();
            Driver.Wait(1);
            Errands[errand].Run();
            Driver.Wait(3);
            (after, saves, recorder.IsRecording) = (Belongings(), recorder.Count, false);
        });
        return (before, after, saves);
    }

    private static string Restart(string errand, string save)
    {
        string outcome = "";
        using var device = new TestDevice { Clock = HeadlessOptions.DefaultClock.AddMinutes(5) };
        SaveRecorder.CopySaves(save, device.DataFolder);
        device.Launch(() =>
        {
            Driver.Boot();
            WayToPlay.GoHome();

            // A payment that never reached the game is granted as the store opens, from the product's pack. A product without a pack
            // waits in the store until the player asks for it again, and is then handed over with no second charge.
            if (StoreHoldsAPayment() && Errands[errand].WaitsForTheProduct)
                Errands[errand].Run();
            Driver.Wait(3);

            Assert.False(StoreHoldsAPayment());
            Assert.Empty(OwedRewards.All);
            outcome = Belongings();
        });
        return outcome;
    }

    private static bool StoreHoldsAPayment() => SafeFile.Read("store/unconfirmed.json", Json.Read<List<object>>) is [_, ..];

    private static string Belongings()
    {
        // A restart changes tickets into coins, so they are counted at the exchange rate.
        var wallet = Wallet.Read();
        wallet["Coin"] += wallet["Ticket"] * TicketExchangeManager.ExchangeRate;
        wallet["Ticket"] = 0;
        return $"level {PersistentData.GetCurrentLevel()}, VIP {VipManager.IsVip()}, "
            + $"paid {PersistentData.totalIap.Value}, {string.Join(", ", wallet.Where(holding => holding.Value != 0))}";
    }

    private static void AtHome(int level)
    {
        Stage.AtHome(level, StartCoins);
        Driver.Until(IAPControl.IsInitialized, "the store");
    }

    private static void InSecondStep(int level)
    {
        Stage.InLevel(level, StartCoins);
        Stage.ClearBoard();
        Playing.UntilPlaying(step: 2);
        CoinBagController.Instance.IncreaseCoin();
    }

    private static void Buy(string button)
    {
        bool isPaid = StoreHoldsAPayment();
        Driver.Tap("MoreCoins");
        Driver.Tap(button);
        if (!isPaid)
            Driver.Tap("PopupTestStore/Buy");
        Driver.Wait(1);
        WayToPlay.GoHome();
    }

    private static void BuyOffer(string homeButton, string buyButton)
    {
        bool isPaid = StoreHoldsAPayment();
        Driver.Tap(homeButton);
        Driver.Tap(buyButton);
        if (!isPaid)
            Driver.Tap("PopupTestStore/Buy");
        Driver.Wait(1);
        WayToPlay.GoHome();
    }

    private static void AtFullPiggyBank()
    {
        AtHome(12);
        Driver.Until(() => PiggyBank_Manager.Instance is { IsActive: true }, "the piggy bank");
        while (!PiggyBank_Manager.Instance!.IsFull)
            PersistentData.LevelUp();
        Driver.Wait(2.5f);
    }

    private static void BuyHammers()
    {
        Driver.Tap("BoosterHammer");
        Driver.Tap("BuyForCoins");
    }

    private static void Win()
    {
        Stage.ClearBoard();
        Playing.UntilHome();
        WayToPlay.GoHome();
    }

    private sealed record Errand(Action Prepare, Action Run, bool WaitsForTheProduct = false);
}
