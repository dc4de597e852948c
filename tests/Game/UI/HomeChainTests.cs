namespace Quabble.Tests;

public sealed class HomeChainTests
{
    // The order in which the home screen offers its steps, popups and buttons, written here once. The features and the events only
    // name their places; a row that joins takes its own place here too.
    private static readonly string[] StepOrder = ["ButtonAnimate", "SurpriseGift", "ChapterChange"];

    private static readonly string[] EventPopupOrder =
    [
        "BingoStart", "BingoEnd", "WomanDayStart", "ValentineStart", "LunarNewYearStart", "PiggyBank", "CrownTournamentEnd",
        "CrownTournamentStart", "WinTournamentEnd", "WinTournamentStart", "WeeklyIntroduce", "AirshipRaceStart", "AirshipRaceEnd",
        "ScrewCollector", "DailyReward", "LuckySpin",
    ];

    private static readonly string[] SeasonalSaleOrder = ["LunarNewYearSale", "ValentineSale", "WomanDaySale"];

    private static readonly string[] StoreOfferOrder = ["RemoveAds", "ScrewCollectorSale", "StarterPack", "EndlessSale", "BingoSale"];

    private static readonly string[] ButtonOrder =
    [
        "btnScrewUp", "BattlePass", "CrownTournament", "AirshipRace", "WinTournament", "ScrewCollector", "ScrewCollectorSale", "Vip",
        "btnLavaQuest", "Bingo", "BingoSale", "DailyReward", "LuckySpin", "RemoveAds", "StarterPack", "SuperPack", "DailyPack",
        "PiggyBank", "NewMapPack", "EndlessSale", "ValentineEvent", "ValentineSale", "LunarNewYearEvent", "LunarNewYearSale", "WomanDay",
        "WomanDaySaleButton",
    ];

    private static readonly string[] AnimationOrder =
    [
        "ScrewUp", "AirshipRace", "CrownTournament", "BattlePass", "WinTournament", "ScrewCollector", "PiggyBank", "Bingo", "WomanDay",
        "WeeklyEvent",
    ];

    public static TheoryData<string, string[], string[]> Lists => new()
    {
        { "steps", StepOrder, HomeChain.Steps.Select(step => step.Name).ToArray() },
        { "event popups", EventPopupOrder, HomeChain.EventPopups.Select(popup => popup.Name).ToArray() },
        { "seasonal sales", SeasonalSaleOrder, HomeChain.SeasonalSales.Select(popup => popup.Name).ToArray() },
        { "store offers", StoreOfferOrder, HomeChain.StoreOffers.Select(popup => popup.Name).ToArray() },
        { "buttons", ButtonOrder, HomeChain.Buttons.Select(slot => slot.Name).ToArray() },
        { "button animations", AnimationOrder, UiButtonAnimate.Buttons.Select(button => button.Name).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryListKeepsTheGamesOrder(string list, string[] order, string[] actual)
    {
        Assert.All(actual, name => Assert.Contains(name, order));
        Assert.True(actual.Distinct().Count() == actual.Length, $"the {list} name a row twice");
        var positions = actual.Select(name => Array.IndexOf(order, name)).ToArray();
        Assert.True(positions.SequenceEqual(positions.Order()), $"the {list} are out of order: {string.Join(", ", actual)}");
    }

    // Made as it opened, a store offer laid itself out in its first frame: the home screen makes the one that its turn may open,
    // hidden, in the second in which it waits for that turn, and the turn then opens it as before. The day's first start offers one;
    // an ordinary day sells the daily pack, once the starter pack and the removal of ads have been bought.
    [Theory]
    [InlineData("the removal of ads")]
    [InlineData("the daily pack")]
    public void TheOffersTurnMakesItsOfferBeforeItOpensIt(string offer)
    {
        bool isDailyPack = offer == "the daily pack";
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-06-11T12:00Z") };
        NoLiveEventsAttribute.SwitchOff(device);
        device.Launch(() =>
        {
            if (isDailyPack)
            {
                StarterPack_Core.PurchaseStarterPack();
                SdkBridge.RemoveAds();
            }

            Stage.AtHome(12);
            PersistentData.SessionInDay.Value = 0;
        });

        device.Launch(() =>
        {
            Func<Popup?> made = isDailyPack
                ? () => PopupSalePack_RandomPack_CoinScript.IsExist ? PopupSalePack_RandomPack_CoinScript.gInstance : null
                : () => PopupSalePackRemoveAds_CoinScript.IsExist ? PopupSalePackRemoveAds_CoinScript.gInstance : null;
            LuckySpinManager.OnForceOpenSpin();
            Driver.Launch();
            Driver.Until(() => made() is not null, $"{offer} to be made");
            Assert.False(made()!.IsShow, $"{offer} was made only as it opened.");
            Driver.Until(() => made()!.IsShow, $"{offer} to open");
        });
    }

    // Made as it opened, the daily reward's calendar, which the day's first start opens by itself, laid itself out in its first
    // frame: it is made, hidden, while the first visit waits for the events' calendars, and the chain then opens it as before.
    [GameFact]
    public void TheDaysFirstStartMakesTheDailyRewardBeforeItOpensIt()
    {
        PersistentData.SetLevelUp(12);
        SupriseGift_Core.Received();
        Stage.IntroducePiggyBank();
        Driver.Launch();

        Driver.Until(() => Progress_Rewards_UI_Popup.IsExist, "the calendar to be made");
        Assert.False(Progress_Rewards_UI_Popup.gInstance.IsShow, "The calendar was made only as it opened.");
        Driver.Until(() => Progress_Rewards_UI_Popup.gInstance.IsShow, "the calendar to open");
        Assert.Equal(TypePopup.DailyReward, Progress_Rewards_UI_Popup.gInstance._PopupType);
    }

    // Made at their buttons' taps, the events' screens took the first frame in which they opened: the screens of the buttons shown are
    // made, hidden, while the first visit waits for the events' calendars, and those of an event that opened since once the screen rests.
    [GameFact]
    public void TheEventsScreensAreMadeBeforeTheirButtonsAreTapped()
    {
        Stage.AtHome(30);
        var collector = GameEventManager.ScrewCollector;
        Driver.Until(() => GameEventManager.AirshipRace.IsActive() && collector.IsInitialised, "the race and the collector");
        collector.CheatEvent(ScrewCollectorManager.EventType.Normal);
        Stage.CloseAll();

        Driver.Until(() => AirshipRace_UI_PanelMain.IsExist, "the race's screen to be made");
        Driver.Until(() => Scene.FindAll<ScrewCollector_UI_Popup>().Any(), "the collector's screen to be made", 10);
        Assert.False(AirshipRace_UI_PanelMain.gInstance.IsShow, "The race's screen was made only as it opened.");
        Assert.False(Driver.Sees<ScrewCollector_UI_Popup>(), "The collector's screen was made only as it opened.");
    }

    // The chain's rows, the buttons and the event screens reach a run's first popup and its how-to through their rules, which mark
    // them seen: each shows once a run, however it is reached first.
    [GameFact]
    public void EachRunsFirstPopupAndHowToIsSeenOnce()
    {
        ScrewCollector_Sale.IsFirstSale = true;
        var ways = new (string Name, Func<bool> See)[]
        {
            ("bingo", BingoRules.SeeStartPopup),
            ("Women's Day", WomanDayRules.SeeStartPopup),
            ("Valentine", () => SeasonalQuestRules.SeeStartPopup(GameEventManager.vltEvent)),
            ("Lunar New Year", () => SeasonalQuestRules.SeeStartPopup(GameEventManager.lunarNYEvent)),
            ("crown tournament", () => TournamentRules.SeeStartPopup(GameEventManager.CrownTournamentManager)),
            ("win tournament", () => TournamentRules.SeeStartPopup(GameEventManager.WinTournament)),
            ("weekly event", WeeklyEventRules.SeeIntroduction),
            ("airship race", AirshipRaceRules.SeeStartPopup),
            ("collector's sale", ScrewCollectorRules.TakeFirstSale),
            ("crown tournament's how-to", () => TournamentRules.SeeTutorial(GameEventManager.CrownTournamentManager)),
            ("win tournament's how-to", () => TournamentRules.SeeTutorial(GameEventManager.WinTournament)),
            ("collector's how-to", ScrewCollectorRules.SeeTutorial),
            ("airship race's how-to", AirshipRaceRules.Join),
        };
        foreach (var (name, see) in ways)
            Assert.Equal((name, true, false), (name, see(), see()));
    }
}
