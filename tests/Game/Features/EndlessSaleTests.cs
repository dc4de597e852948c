namespace Quabble.Tests;

public sealed class EndlessSaleTests
{
    private static EndlessSaleManager Sale => EndlessSaleManager.Instance!;

    private static EndlessSale_UI_Popup Popup => EndlessSale_UI_Popup.gInstance;

    private static string[] Goods() =>
    [
        $"Coin {PersistentData.GetCoin()}", $"Undo {PersistentData.GetBoosterAmount(eBoosterType.Undo)}",
        $"Unscrew {PersistentData.GetBoosterAmount(eBoosterType.UnScrew)}", $"Hammer {PersistentData.GetBoosterAmount(eBoosterType.Hammer)}",
        $"Lightning {PersistentData.GetBoosterAmount(eBoosterType.Lightning)}",
    ];

    // What the first packs of the chain hold, added up by kind, in the order of Goods.
    private static string[] GoodsOfPacks(int last)
    {
        var held = Enumerable.Range(1, last).SelectMany(id => EndlessSaleConfig.GetElSaleConfig(id)!.Rewards)
            .GroupBy(reward => reward.prizeType).ToDictionary(kind => kind.Key, kind => kind.Sum(reward => reward.amount));
        return [.. new[] { eGameReward.Coin, eGameReward.Undo, eGameReward.Unscrew, eGameReward.Hammer, eGameReward.Lightning }
            .Select(kind => $"{kind} {held.GetValueOrDefault(kind)}")];
    }

    private static void AtHomeWithoutOtherOffers()
    {
        StarterPack_Core.PurchaseStarterPack();
        SdkBridge.RemoveAds();
        Stage.AtHome(22);
        Driver.Wait(4);
    }

    private static void CollectHead(int id)
    {
        Driver.Until(() => Popup.m_PackCurrent is { m_IsUnlock: true } head && head.m_Config!.id == id, $"pack {id} to open");
        Driver.Tap($"Pack {id}/Collect");
    }

    [Fact]
    public void OnASaturdayInTheWeeklyEventsSecondWeekTheChainOpensAndEachCollectedCardUnlocksTheNext()
    {
        using var device = new TestDevice { Clock = new DateTimeOffset(2026, 1, 10, 10, 0, 0, TimeSpan.Zero) };
        NoLiveEventsAttribute.SwitchOff(device, except: "WEEKLY_EVENT_CALENDAR");

        // A Saturday of the weekly event's first week brings no sale.
        device.Launch(() =>
        {
            AtHomeWithoutOtherOffers();
            Assert.Equal(1, GameEventManager.WeeklyEvent.GetCurrentWeek());
            Assert.False(EndlessSaleManager.IsActive() || Driver.Sees<UiButtonEndlessSale>());
        });

        device.Clock = new DateTimeOffset(2026, 1, 17, 10, 0, 0, TimeSpan.Zero);
        device.LaunchAndKill(() =>
        {
            AtHomeWithoutOtherOffers();
            Assert.Equal(2, GameEventManager.WeeklyEvent.GetCurrentWeek());
            Driver.Until(() => EndlessSaleManager.IsActive(), "the sale");
            // The sale ends at the next Monday's midnight, 38 hours away: the button shows the whole hours left.
            Assert.InRange(Sale.GetTimeRemain, 38 * 3600 - 10, 38 * 3600);
            Assert.Equal("01d 13h", Driver.Until(nameof(UiButtonEndlessSale)).GetInChildren<Label>()!.Text);
            Assert.Equal(GoodsOfPacks(0), Goods());

            Driver.Tap(nameof(UiButtonEndlessSale));
            Driver.Until("Pack 6");
            Assert.False(Driver.Sees("Pack 7"));
            Assert.Equal(["Free", "Free", "$1.99"], Popup.Cards.Take(3).Select(card => card.ButtonText));

            // Only the card at the head takes a tap.
            Driver.Tap("Pack 2/Collect");
            Driver.Wait(1);
            Assert.Equal(1, Sale.IdPack);

            CollectHead(1);
            Driver.Until("Pack 7");
            CollectHead(2);
            Driver.Until(() => OwedRewards.All.Count == 0, "the rewards to land");
            Assert.Equal(GoodsOfPacks(2), Goods());

            // A purchase that fails changes nothing.
            CollectHead(3);
            Driver.Tap("PopupTestStore/Cancel");
            Driver.Wait(1);
            Assert.Equal((3, 0), (Sale.IdPack, OwedRewards.All.Count));
            Assert.Equal(GoodsOfPacks(2), Goods());

            // The game is killed as soon as the payment is taken, before the rewards have flown.
            CollectHead(3);
            Driver.Tap("PopupTestStore/Buy");
            Driver.Until(() => Sale.IdPack == 4, "the purchase");
        });

        device.Clock = new DateTimeOffset(2026, 1, 17, 10, 5, 0, TimeSpan.Zero);
        device.Launch(() =>
        {
            Driver.Boot();
            Stage.SettleHome();
            Assert.Equal(GoodsOfPacks(3), Goods());
            Assert.Empty(OwedRewards.All);
            Assert.Equal(4, Sale.IdPack);

            // Over the turn of the day the sale runs on, and at Monday's midnight it ends.
            Driver.Suspend(TimeSpan.FromHours(24));
            Assert.StartsWith("13h 5", Driver.Until(nameof(UiButtonEndlessSale)).GetInChildren<Label>()!.Text);
            Driver.Suspend(TimeSpan.FromHours(14));
            Driver.Wait(2.5f);
            Assert.False(EndlessSaleManager.IsActive() || Driver.Sees<UiButtonEndlessSale>());
        });

        // The next Friday begins a new sale at the head of the chain.
        device.Clock = new DateTimeOffset(2026, 1, 23, 10, 0, 0, TimeSpan.Zero);
        device.Launch(() =>
        {
            Driver.Boot();
            Stage.SettleHome();
            Driver.Until(() => EndlessSaleManager.IsActive(), "the next sale");
            Assert.Equal(1, Sale.IdPack);
            Assert.Equal("02d 13h", Driver.Until(nameof(UiButtonEndlessSale)).GetInChildren<Label>()!.Text);
        });
    }

    [GameFact]
    [StartAt("2026-01-17T10:00Z")]
    public void TheLastPacksEndTheSaleThoughThePopupIsClosedDuringACollect()
    {
        AtHomeWithoutOtherOffers();
        Sale.NewElSale();
        for (int id = 1; id < 78; id++)
            Sale.ReceivedPack();
        Driver.Tap(nameof(UiButtonEndlessSale));
        Driver.Until("Pack 81");
        Assert.Equal([78, 79, 80, 81], Popup.Cards.Select(card => card.m_Config!.id));

        CollectHead(78);
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Sale.IdPack == 79 && OwedRewards.All.Count == 0, "the rewards to land");

        // Closed as soon as a pack is collected, the popup still lets its rewards land.
        int coins = PersistentData.GetCoin();
        CollectHead(79);
        Driver.Tap("EndlessSale_UI_Popup/Close");
        Driver.Until(() => OwedRewards.All.Count == 0, "the rewards to land");
        Assert.Equal(coins + EndlessSaleConfig.GetElSaleConfig(79)!.Rewards.Single(reward => reward.prizeType == eGameReward.Coin).amount,
            PersistentData.GetCoin());

        // Shown again, the chain stands as it should: the next pack open at the head and nothing new at the end.
        Driver.Tap(nameof(UiButtonEndlessSale));
        CollectHead(80);
        Driver.Wait(4);
        Assert.Equal([81], Popup.Cards.Select(card => card.m_Config!.id));

        // The chain's last pack is a gift box; once it is bought the sale is over, though its end is still to come.
        Assert.True(EndlessSaleConfig.GetElSaleConfig(81)!.IsGift);
        CollectHead(81);
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until(() => Sale.IdPack == 82 && OwedRewards.All.Count == 0, "the gift's rewards to land");
        Driver.Wait(2.5f);
        Assert.False(EndlessSaleManager.IsActive() || Driver.Sees<UiButtonEndlessSale>());
        Assert.True(Sale.GetTimeRemain > 0);
    }
    [GameFact]
    [StartAt("2026-01-17T10:00Z")]
    public void AGiftBoxAsksWhatIsInsideInEveryLanguageAndATapOnItShowsThePacksRewardsWithoutBuyingIt()
    {
        AtHomeWithoutOtherOffers();
        Sale.NewElSale();
        Driver.Tap(nameof(UiButtonEndlessSale));
        Driver.Until("Pack 6");
        var gift = Popup.Cards.Single(card => card.m_Config!.id == 6);
        Assert.True(gift.m_Config!.IsGift && !gift.m_IsUnlock);

        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.1f);
            Assert.True(gift.InsideText is { Overflows: false, ShownSize: >= TextStyles.SmallestSize - 0.5f },
                $"In {language}, \"{gift.InsideText.Text}\" shows at {gift.InsideText.ShownSize:0} px.");
        }

        // Locked and further down the chain, the card still shows what it holds, and the tap buys nothing.
        var tip = TooltipsManager.Instance.TooltipRewards;
        Driver.Tap("Pack 6/Gift");
        Driver.Wait(0.5f);
        Assert.True(tip.IsShown);
        var shown = tip.Node.GetAllInChildren<QGameRewardRender>().Select(render => render.reward);
        Assert.Equal(gift.m_Config.Rewards, shown);
        Assert.False(Driver.Sees("PopupTestStore"));
        Assert.Equal(1, Sale.IdPack);

        // A tap elsewhere closes it; a card of two rewards shows them and has no tip.
        Driver.Tap(540, 560);
        Driver.Wait(0.5f);
        Assert.False(tip.IsShown);
        Assert.False(Driver.Sees("Pack 2/Gift"));
    }
}
