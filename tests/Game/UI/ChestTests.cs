/*
 * Plays reward chests, skin chests and the home coin counter through the running game, then checks
 * the stored balance, the skins owned or the text on screen. The chest tests that set their own
 * prize enter it as owed through Coins and hand the result to ShowReward, so a popup pays out a
 * debt already on the books. The counter tests store coins first and then start the flight through
 * FlyIn. Waiting for the home screen to be free separates one chest from the next.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

public sealed class ChestTests
{
    [GameFact]
    public void AnItemChestPaysTenfoldOnlyForAnAdWatchedToItsEndAndTheNextChestStillOpens()
    {
        Stage.AtHome(3);
        AdViewer.WaitUntilLoaded();

        PopupXReward.gInstance.ShowReward(Coins(30));
        Driver.Tap("ClaimTenfold");
        AdViewer.Skip();
        // A skipped ad leaves the popup open with its plain claim, which pays the single 30.
        Driver.Tap("PopupXReward/Claim");
        UntilHomeIsFree();
        Assert.Equal(30, PersistentData.GetCoin());

        AdViewer.WaitUntilLoaded();
        PopupXReward.gInstance.ShowReward(Coins(20));
        Driver.Tap("ClaimTenfold");
        AdViewer.Watch();
        UntilHomeIsFree();
        // Watching to the end needs no further tap on Claim: 30 + 20 × 10 = 230.
        Assert.Equal(230, PersistentData.GetCoin());
    }

    [GameFact]
    public void TheTenfoldOfferFollowsTheDailyLimitAtEveryShow()
    {
        Stage.AtHome(3);
        int[] limits = [1, 0, 1];

        // The limit is changed within one stay at home, so a popup that remembered its first
        // answer would fail on the second or third show. ToArray runs the shows one after another,
        // and each is claimed before the next begins.
        Assert.Equal([true, false, true], limits.Select(limit =>
        {
            UserDiversityManager.GetScriptUser().rewardAds.limit = limit;
            PopupXReward.gInstance.ShowReward(Coins(1));
            Driver.Wait(1);
            bool offered = Driver.Sees("ClaimTenfold");
            Driver.Tap("PopupXReward/Claim");
            UntilHomeIsFree();
            return offered;
        }).ToArray());
    }

    [GameFact]
    public void TheTenfoldOfferCountsDownAndIgnoresTapsDuringTheCooldown()
    {
        Stage.AtHome(3);
        AdViewer.WaitUntilLoaded();
        // The first tap falls inside the cooldown of 8 and must open no ad. The waits of 2 and 8
        // then add up to 10, so the second tap comes after it.
        GameUtilities.CDRewardAds(8);
        PopupXReward.gInstance.ShowReward(Coins(1));

        Driver.Tap("ClaimTenfold");
        Driver.Wait(2);
        Assert.False(Driver.Sees<SampleAdCard>());
        Assert.Contains(Sight.Texts(), text => text.StartsWith("00:0"));

        Driver.Wait(8);
        Driver.Tap("ClaimTenfold");
        Driver.Until<SampleAdCard>();
    }

    [GameFact]
    public void EveryThirdSkinChestIsFreeAndADeclinedOneStillCounts()
    {
        Stage.AtHome(3);
        AdViewer.WaitUntilLoaded();
        string[] answers = ["Continue", "NoThanks", "Unlock", "Continue"];

        // Chests 0 and 3 are free, chest 1 is declined and chest 2 is earned with an ad. If the
        // declined one did not count, the last would not be free yet and would show no Continue to
        // tap.
        Assert.Equal([true, false, true, true], answers.Select((answer, chest) =>
        {
            // The skin is read before the popup opens, because once it is owned the same level
            // promises another one.
            string skin = LevelChestManager.GetSkinChestLevel(9 + 10 * chest);
            PopupUnlockSkinChest.gInstance.SShow();
            PopupUnlockSkinChest.gInstance.SetPrize(skin);
            Driver.Tap("PopupUnlockSkinChest/" + answer);
            if (answer == "Unlock")
            {
                AdViewer.Watch();
                Driver.Tap("PopupUnlockSkinChest/Use");
            }

            UntilHomeIsFree();
            return PersistentData.IsUnlockSkinItem(skin);
        }).ToArray());
    }

    [GameFact]
    public void ASkinChestKeepsItsPromiseUntilThatSkinIsOwnedAndGoesWhenAllAre()
    {
        string promised = LevelChestManager.GetSkinChestLevel(9);
        Assert.Equal(promised, LevelChestManager.GetSkinChestLevel(9));

        PersistentData.UnlockSkin(promised);
        Assert.NotEqual(promised, LevelChestManager.GetSkinChestLevel(9));

        // Each skin handed out is unlocked at once, so the loop ends when none is left and null
        // comes back.
        while (LevelChestManager.GetRandomItem() is { } skin)
            PersistentData.UnlockSkin(skin.itemId);
        Stage.InLevel(8);
        WinAtOnce();
        UntilHomeIsFree();
        Assert.False(PopupUnlockSkinChest.IsExist);
    }

    [GameFact]
    public void AChestThatIsClosedFromOutsideStillPaysAndFreesTheHomeScreen()
    {
        Stage.InLevel(4);
        WinAtOnce();
        Driver.Until<PopupXReward>();

        // Nothing taps Claim here, so the payment has to come from the hiding itself.
        UiPopupManager.Instance.HideAll();
        UntilHomeIsFree();

        // Taking off the coin bag's coins leaves the chest's own share, from 50 to 60 with both
        // ends included.
        Assert.InRange(PersistentData.GetCoin() - CoinBagController.Coins, 50, 60);
    }

    [GameFact]
    public void BonusChestsWaitTheirTurnAndEachPaysOnceHoweverItIsClosed()
    {
        Stage.AtHome(3);
        // All three are asked for at once. The amounts 1, 10 and 100 make each total tell which
        // chests have paid: 1, then 11, then 111.
        Chest_UI_PopupReward.gInstance.ShowReward(0, Coins(1));
        Gift_UI_PopupReward.gInstance.ShowReward(0, Coins(10));
        Chest_UI_PopupReward.gInstance.ShowReward(2, Coins(100));

        foreach (var (popup, total) in new[] { ("Chest_UI_PopupReward", 1), ("Gift_UI_PopupReward", 11) })
        {
            Driver.Tap(popup + "/Claim");
            // Claim and Continue are both tapped before the balance is read, so a second payment
            // would show in the total.
            Driver.Tap(popup + "/Continue");
            Driver.Wait(2);
            Assert.Equal(total, PersistentData.GetCoin());
        }

        // The last chest is hidden without a tap and must still pay its 100, leaving nothing owed.
        Driver.Until<Chest_UI_PopupReward>().HHide();
        UntilHomeIsFree();
        Assert.Equal(111, PersistentData.GetCoin());
        Assert.Empty(OwedRewards.All);
    }

    [GameFact]
    public void OverlappingFlightsLeaveTheCounterOnTheRealBalance()
    {
        var home = Stage.AtHome(3, coins: 100);
        for (int flight = 0; flight < 3; flight++)
        {
            // Each flight starts 0.7 after the one before, and the counter must end on 100 + 3 ×
            // 70 = 310, not on a sum taken from a half-counted number.
            FlyIn(70, home);
            Driver.Wait(0.7f);
        }

        Driver.Wait(3);
        Assert.Contains("310", Sight.Texts());
    }

    [GameFact]
    public void ACounterShowsWhatWasStoredArriveFromTheBalanceBeforeIt()
    {
        var home = Stage.AtHome(3, coins: 1000);
        FlyIn(500, home);
        Driver.Wait(0.1f);
        // The 1,500 is already stored, but shortly after the start the counter must still read the
        // balance from before the flight.
        Assert.Contains("1,000", Sight.Texts());
        Assert.DoesNotContain("1,500", Sight.Texts());
        Driver.Wait(3);
        Assert.Contains("1,500", Sight.Texts());

        PersistentData.AddCoin(-600, eSourceType.GameReward, "test");
        // A loss has no flight, so the counter is told directly. It must not jump to 900 within
        // 0.1, yet must read it a second later.
        CoinController.ForceIncreaseCoinAmount(-600);
        Driver.Wait(0.1f);
        Assert.DoesNotContain("900", Sight.Texts());
        Driver.Wait(1);
        Assert.Contains("900", Sight.Texts());
    }

    [GameFact]
    public void TheCoinCounterSettlesAtItsOwnSizeAndPlaceAfterAFlightLands()
    {
        var home = Stage.AtHome(3, coins: 100);
        var counter = Scene.Find<CoinController>()!.Node;
        var rest = Pose(counter);
        FlyIn(500, home);
        Driver.Wait(3);
        Assert.Equal(rest, Pose(counter));
    }

    // Coins granted as the rules grant them, then flown in.
    private static void FlyIn(int coins, INode from)
    {
        // The coins are stored before the flight starts, so the counter cannot take the current
        // balance as its starting number.
        PersistentData.AddCoin(coins, eSourceType.GameReward, "test");
        CoinController.CoinAttraction(coins, from);
    }

    /// <summary>The scale and place of every node of a counter but its flying icons, rounded to what shows.</summary>
    private static string Pose(Node node) => string.Join(" ", Descend(node).Select(each =>
        FormattableString.Invariant($"{each.LocalScale.X:0.00}@{each.AnchoredPosition.X:0},{each.AnchoredPosition.Y:0}")));

    /// <summary>
    /// Lists a node before its children, in a fixed order, and drops a node named Flight with all
    /// below it, so flying icons cannot change the pose.
    /// </summary>
    private static IEnumerable<Node> Descend(Node node) =>
        node.Name == "Flight" ? [] : node.Children.SelectMany(Descend).Prepend(node);

    // A chest shows what its rules have owed already.
    private static QGameReward[] Coins(int amount) => OwedRewards.Enter(new QGameReward(eGameReward.Coin, amount));
}
