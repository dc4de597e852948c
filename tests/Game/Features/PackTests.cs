/*
 * Tests a purchasable pack and the countdown beside such offers. The pack is placed on the home
 * screen with its price label and reward widget and bought through the test store, first cancelled
 * and then paid. The countdown needs no scene: its tests feed it seconds by hand and listen to its
 * events.
 */
namespace Quabble.Tests;

public sealed class PackTests
{
    [GameFact]
    public void APackShowsItsPriceAndRewardsAndOwesThemOnceBought()
    {
        Stage.AtHome(20);
        var (price, widget) = (new Label(TextStyles.Body), new QGameRewardRender());
        var updater = new IAPPriceUpdater(price);
        var pack = new GameRewardIapPack(IAPConfig.Load("VipPass3"), [new(eGameReward.Hammer, 4)], widget);
        List<string> heard = [];
        pack.onClickPurchase += () => heard.Add("click");
        pack.onPurchaseFail += _ => heard.Add("fail");
        pack.onPurchaseSuccess += () => heard.Add("success");
        UiPopupManager.Instance.Node.Add(new Node("Pack").With(updater, pack).Holding(price, widget));
        // The price is waited for, as it need not be there in the frame that adds the pack.
        Driver.Until(() => price.Text == "$1.99", "the price");
        Assert.Equal(4, widget.reward?.amount);

        int hammers = PersistentData.GetBoosterAmount(eBoosterType.Hammer);
        pack.ClickPurchase();
        // Closing the store without paying is reported as a failure, and the pack can be clicked
        // again afterwards.
        Driver.Tap("Cancel");
        Driver.Wait(1);
        pack.ClickPurchase();
        Driver.Tap("PopupTestStore/Buy");
        // The hammers are owed as soon as the purchase is confirmed, and reach the inventory after
        // Continue.
        Driver.Until(() => OwedRewards.All.Count == 1, "the purchase");
        Driver.Tap("Continue");
        Driver.Until(() => PersistentData.GetBoosterAmount(eBoosterType.Hammer) == hammers + 4, "the hammers");
        Assert.Equal(["click", "fail", "click", "success"], heard);

        updater.SetConfig(IAPConfig.Load("VipPass30"));
        Assert.Equal("$11.99", price.Text);
    }

    // "01d 01h" turns "01d 00h" at 89,999 s, two seconds after 90,001; from 93,599 it reads "01d 01h" for an hour.
    [Theory]
    [InlineData(90001, 2)]
    [InlineData(93599, 3600)]
    [InlineData(90000, 1)]
    [InlineData(3661, 2)]
    [InlineData(3719, 60)]
    [InlineData(3660, 1)]
    public void ACountdownRefreshesAsItsTextChanges(float timeLeft, int ticks)
    {
        var countdown = new OfferCountdown(timeLeft);
        List<float> announced = [];
        countdown.onUpdateTime += announced.Add;
        for (int tick = 0; tick < ticks; tick++)
            countdown.OnUpdate(1);
        // A list of one also proves that no earlier tick announced anything. From 3661 s the first
        // tick leaves 61 whole minutes and the second, at 3659, leaves 60, so the refresh belongs
        // to the second.
        Assert.Equal([timeLeft - ticks], announced);
    }

    [Theory]
    [InlineData(120, false, "end")]
    [InlineData(5000, false, "4800")]
    [InlineData(120, true, "")]
    public void APauseCountsAgainstAnOfferUnlessItIsBought(float timeLeft, bool isBought, string expected)
    {
        var countdown = new OfferCountdown(timeLeft) { IsBought = isBought };
        string heard = "";
        countdown.onUpdateTime += left => heard += left;
        countdown.onEnd += () => heard += "end";
        // This is the return from a pause of 200 seconds. 5000 becomes 4800 and is announced; 120
        // runs out and gives the end alone, with no time before it; a bought offer ignores the
        // pause.
        countdown.OnPause(isPaused: false, 200);
        Assert.Equal(expected, heard);
    }
}
