/*
 * Plays the skin shop through rolls for coins, unlocks by ad and taps on owned skins. Open starts
 * each shop case at home with an exact sum of coins and returns the shop once it is in view. A
 * roll takes 3000 coins at once, moves a highlight over the skins not owned while touches are
 * locked, and gives the skin it stops on. Other cases watch the ad button under a daily limit and
 * cooldown, and when a change of background is announced.
 */
namespace Quabble.Tests;

public class SkinShopTests
{
    /// <summary>
    /// The screws a roll can land on; the cases also use the list to ask which of them are owned.
    /// </summary>
    private static readonly string[] RollableScrews = ["Screw1", "Screw2", "Screw3", "Screw4", "Screw5"];

    [GameFact]
    public void ARollHopsOverLockedSkinsOnlyAndWinsTheLastOne()
    {
        // Owned before the roll, so the highlight must pass over it in every frame.
        PersistentData.UnlockSkin("Screw1");
        Open(coins: 4000);
        Driver.Tap("Screw2");
        Driver.Tap("Roll");
        Assert.Equal(1000, PersistentData.GetCoin());
        Assert.False(Driver.Sees("Roll"));

        var tiles = UIController.Instance.Node.GetAllInChildren<UiScrewItem>();
        List<string> lit = [];
        // Samples every frame of the roll. The cap ends the loop if the lock is never released,
        // and 600 samples then fail the range check below.
        for (int frame = 0; frame < 600 && UIController.Instance.IsTouchLocked; frame++)
        {
            // Single also demands that exactly one tile is lit in each frame.
            lit.Add(tiles.Single(tile => tile.IsSelecting).linkItem.itemId);
            Driver.Step();
        }

        Assert.InRange(lit.Count, 180, 270);
        // The first argument is the set allowed, Screw2 to Screw5; not all of them need to have
        // been lit.
        Assert.Subset(RollableScrews[1..].ToHashSet(), lit.ToHashSet());
        Assert.Equal(lit[^1], PersistentData.UsingScrewId.Value);
        // Exactly one of the four is now owned, and it is the one the highlight stopped on.
        Assert.Equal([lit[^1]], RollableScrews[1..].Where(PersistentData.IsOwnTheSkin));
        Assert.Single(ServiceRig.Events("shop"), record => record.Contains(lit[^1] + "_random"));
        Assert.Empty(OwedRewards.All);
        Assert.True(Driver.Sees("Using"));

        // The 1000 coins left are short of the price, so this roll must be refused and the balance
        // kept.
        Driver.Tap(RollableScrews.First(id => !PersistentData.IsOwnTheSkin(id)));
        Driver.Tap("Roll");
        Driver.Until(Localization.Get("Notification.NotEnoughCoin"));
        Assert.Equal(1000, PersistentData.GetCoin());
    }

    [GameFact]
    public void TheLastRollableSkinIsWonAtOnceAndNoMoreCoinsAreTaken()
    {
        // With these three owned, Board5 is the only board left to win, so no highlight has to run
        // and it is in use right after the tap.
        Array.ForEach(["Board2", "Board3", "Board4"], id => PersistentData.UnlockSkin(id));
        var shop = Open(coins: 9000);
        Driver.Tap("Skins.Boards");
        Driver.Tap("Board5");
        Driver.Tap("Roll");
        Assert.Equal("Board5", PersistentData.UsingBoardId.Value);
        Assert.Equal((true, false), (Driver.Sees("Using"), Driver.Sees("Roll")));

        Driver.Wait(1);
        // Called directly because the Roll button is gone. With every board won it must take
        // nothing, so 9000 less one roll stays 6000.
        shop.ClickCoin();
        Assert.Equal(6000, PersistentData.GetCoin());
        // A roll made on the boards tab must not hand out a screw.
        Assert.DoesNotContain(RollableScrews, PersistentData.IsOwnTheSkin);
    }

    [Fact]
    public void ARollCutShortStillPaysItsSkin()
    {
        using var device = new TestDevice();
        // The game is killed between payment and win: the coins are gone but no screw is owned
        // yet.
        device.LaunchAndKill(() =>
        {
            Open(coins: 3000);
            Driver.Tap("Screw2");
            Driver.Tap("Roll");
            Driver.Wait(1);
            Assert.DoesNotContain(RollableScrews, PersistentData.IsOwnTheSkin);
        });
        device.Launch(() =>
        {
            Driver.Boot();
            Assert.Equal(0, PersistentData.GetCoin());
            // The next launch gives the skin that was paid for, and only one.
            Assert.Single(RollableScrews, PersistentData.IsOwnTheSkin);
        });
    }

    [GameFact]
    public void AnAdUnlocksAnySkinAndAnOwnedOneIsWornAtATap()
    {
        Open(coins: 0);
        AdViewer.WaitUntilLoaded();
        Driver.Tap("Skins.Backgrounds");
        Driver.Tap("Bg8_Vip");
        Assert.Equal((true, false, false), (Driver.Sees("FromVIP"), Driver.Sees("FromIAP"), Driver.Sees("Roll")));
        Driver.Tap("UnlockForAd");
        AdViewer.Skip();
        Driver.Wait(1);
        // A skipped ad gives nothing, so the background in use stays as it was.
        Assert.Equal("BgNew_Nuoc", PersistentData.UsingBackgroundId.Value);

        AdViewer.WaitUntilLoaded();
        Driver.Tap("Bg7");
        Driver.Tap("UnlockForAd");
        AdViewer.Watch();
        Driver.Until("Using");
        Assert.Equal(("Bg7", true), (PersistentData.UsingBackgroundId.Value, PersistentData.IsOwnTheSkin("Bg7")));
        Assert.Single(ServiceRig.Events("shop"), record => record.Contains("Bg7_purchase_by_ads"));

        // This background is owned already, so the tap alone puts it to use.
        Driver.Tap("BgNew_Nuoc");
        Assert.Equal("BgNew_Nuoc", PersistentData.UsingBackgroundId.Value);
    }

    [GameFact]
    public void OnlyAnotherSkinPutToUseDressesTheScreensWearingIt()
    {
        Stage.AtHome(30);
        PersistentData.UnlockSkin("Bg7");
        string worn = BackgroundItemConfig.GetAll()[0].itemId;
        // Set before the handler is attached, so this change is not counted.
        PersistentData.UsingBackgroundId.Value = worn;
        int dressed = 0;
        void Dress() => dressed++;
        PersistentData.UsingBackgroundId.onValueChange += Dress;
        try
        {
            Driver.Tap("Skins");
            Driver.Tap("Skins.Backgrounds");
            // Tapping the background already in use must not announce a change.
            Driver.Tap(worn);
            Assert.Equal(0, dressed);

            Driver.Tap("Bg7");
            Assert.Equal(("Bg7", 1), (PersistentData.UsingBackgroundId.Value, dressed));
        }
        finally
        {
            // Detached even when an assertion fails, or the handler would go on counting changes
            // after this case.
            PersistentData.UsingBackgroundId.onValueChange -= Dress;
        }
    }

    [GameFact]
    [NoLiveEvents]
    public void TheAdButtonFollowsTheDailyLimitAtEveryShow()
    {
        Open(coins: 0);
        Driver.Tap("Screw2");
        Driver.Until("UnlockForAd");
        Driver.Tap("UiShopSkin/Close");
        // The limit changes while the shop is closed, so the button is right only if the shop asks
        // again when shown.
        UserDiversityManager.GetScriptUser().rewardAds.limit = 0;
        Driver.Tap("Skins");
        Driver.Tap("Screw3");
        Assert.Equal((true, false), (Driver.Sees("Roll"), Driver.Sees("UnlockForAd")));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAdButtonStaysAwayOnceTheDayIsUsedUpWhenItsCooldownEndsOrAnotherSkinIsPicked(bool picksAnother)
    {
        Open(coins: 0);
        // Two ads a day with a cooldown of 5; the waits of 6 in this case are there to outlast it.
        var ads = UserDiversityManager.GetScriptUser().rewardAds;
        (ads.limit, ads.timeCdt) = (2, 5);
        foreach (var screw in new[] { "Screw2", "Screw3" })
        {
            Driver.Wait(6);
            AdViewer.WaitUntilLoaded();
            Driver.Tap(screw);
            Driver.Tap("UnlockForAd");
            AdViewer.Watch();
            Driver.Until(() => PersistentData.IsOwnTheSkin(screw), $"{screw} to be won");
        }

        // The button could come back by two ways: another skin picked while the cooldown still
        // runs, or the cooldown ending with the same skin in view.
        if (picksAnother)
            Driver.Tap("Screw4");
        else
            Driver.Wait(6);

        Assert.Equal(2, GameUtilities.NAdsRewardInDay);
        Assert.False(Driver.Sees("UnlockForAd"));
        // Both ways together: the cooldown is surely over and a fresh skin is picked, yet the
        // day's two ads are spent.
        Driver.Wait(6);
        Driver.Tap("Screw5");
        Assert.False(Driver.Sees("UnlockForAd"));
    }

    [GameFact]
    public void EverySkinHasAName()
    {
        Driver.Boot();
        // A key without a text, or a text that differs from the name in the config, fails here.
        Assert.All(BaseItemConfig.GetAllKinds(), skin => Assert.Equal(skin.itemName, Localization.Get(skin.NameKey)));
    }

    private static UiShopSkin Open(int coins)
    {
        Stage.AtHome(30);
        // Adds only the difference, so the balance is exact whatever was held: with 250 held and
        // 4000 asked for, 3750 are added.
        PersistentData.AddCoin(coins - PersistentData.GetCoin(), eSourceType.GameReward, "test");
        Driver.Tap("Skins");
        return Driver.Until<UiShopSkin>();
    }
}
