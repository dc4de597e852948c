namespace Quabble.Tests;

/// <summary>A new player, on the shipped configuration with every calendar on, plays the first 62 levels from the last days of 2026 into
/// March 2027: through the four weeks of the events' cycle, the Lunar New Year, Valentine's Day and Women's Day.</summary>
public sealed partial class SeasonTests
{
    /// <summary>The level to reach by the end of each sitting, and the day of that sitting.</summary>
    private static readonly (int LastLevel, string Day)[] Sittings =
    [
        (3, "2026-12-28"), (8, "2026-12-29"), (12, "2026-12-31"), (16, "2027-01-02"), (20, "2027-01-06"), (24, "2027-01-10"),
        (28, "2027-01-14"), (32, "2027-01-19"), (36, "2027-01-23"), (40, "2027-01-29"), (42, "2027-02-02"), (44, "2027-02-04"),
        (46, "2027-02-06"), (48, "2027-02-09"),
        (52, "2027-02-12"), (56, "2027-02-20"), (59, "2027-03-01"), (62, "2027-03-07"),
    ];

    /// <summary>The popups with which each event opens; the home screen shows one at a time.</summary>
    private static readonly string[] StartPopups =
    [
        nameof(AirshipRace_UI_PopupStart), nameof(CrownTournament_UI_PopupStart), nameof(WinTournament_UI_PopupStart),
        nameof(WeeklyEventUI_PopupIntroduce), nameof(ScrewCollector_Help_Popup), nameof(LNY_StartEvent_Popup), nameof(VLT_StartEvent_Popup),
        nameof(WMD_Start_Popup), nameof(BingoEvent_Start_Popup),
    ];

    /// <summary>The screens that the start popups lead to.</summary>
    private static readonly string[] Screens =
    [
        nameof(AirshipRace_UI_PanelMain), nameof(CrownTournament_UI_PanelMain), nameof(WinTournament_UI_PopupMain),
        nameof(ScrewCollector_UI_Popup), nameof(VLT_UI_Popup), nameof(WMD_UI_PopupMain), nameof(PiggyBank_UI_Popup),
        nameof(BingoEvent_UI_Popup),
    ];

    /// <summary>The prizes that a player who wins every level takes on the way.</summary>
    private static readonly string[] Prizes =
    [
        nameof(WinTournament_UI_PopUpCollectReward), nameof(CrownTournament_UI_PopUpCollectReward), nameof(WelcomeBack_UI_Popup),
        nameof(PopupXReward), nameof(QPopupCollectRewardsFlyToButton), nameof(DailyReward_UI_Popup),
    ];

    /// <summary>The days on which this player, before leaving, opens the climb from its button.</summary>
    private static readonly string[] ClimbDays = ["2027-01-06"];

    /// <summary>
    /// The days on which this player, before leaving, waits for the banners to pass and looks round the shop. Every win of the Lunar
    /// New Year's days finishes one of its quests, and their banners take the home screen's turn after each level; a return from the
    /// shop that finds no banner waiting offers the next event popup instead.
    /// </summary>
    private static readonly string[] ShopDays = ["2027-02-02", "2027-02-04"];

    private const string BrokenBank = "the piggy bank broken";
    private const string WeeklyMilestone = "a weekly milestone reached";

    /// <summary>This player takes the daily gift whenever it is offered.</summary>
    private static readonly string[] Takes = ["DailyReward_UI_Popup/Claim"];

    [Fact]
    public void ANewPlayerPlaysThroughTheSeasonAndMeetsEveryEvent()
    {
        using var device = new TestDevice();
        var met = new List<string>();
        var home = new HomeWay();
        foreach (var (lastLevel, day) in Sittings)
        {
            device.Clock = DateTimeOffset.Parse(day + "T09:00:00Z", System.Globalization.CultureInfo.InvariantCulture);
            device.Launch(() =>
            {
                Driver.Boot();
                var player = new Player(met)
                {
                    FirstAnswers = Takes,
                    Watch = () =>
                    {
                        OneStartPopupAtMost();
                        home.LookOnArrival();
                    },
                    Own = () => TakeTheRacePrize(met),
                };
                int tokens = PersistentData.GetTokenEvent();
                if (day == RaceDay)
                    RaceFromTheButton(player, lastLevel, met);
                player.WinThrough(lastLevel);
                if (day == CollectorDay)
                    SeeTheScrewsCollected(tokens, met);
                if (Errands.TryGetValue(day, out var errand))
                {
                    errand(met);
                    player.WinThrough(lastLevel);
                }

                if (ClimbDays.Contains(day))
                    OpenTheClimb(met);
                if (ShopDays.Contains(day))
                    LookRoundTheShop(player, lastLevel);
                Driver.Wait(2);

                Assert.Equal(lastLevel + 1, PersistentData.GetCurrentLevel());
                Assert.Empty(Initialization.Failures);
                Assert.Empty(Logged.Errors);
                Assert.DoesNotContain(Logged.Warnings, warning => warning.StartsWith("Translation not found"));
                Assert.True(EventSystem.Enabled && !UIController.Instance.IsTouchLocked);
                Assert.Empty(OwedRewards.All);
                Assert.All(Wallet.Read(), holding => Assert.True(holding.Value >= 0, $"{holding.Key} is {holding.Value}"));
                if (GameEventManager.WeeklyEvent.GetCurrentMileStoneIndex() > 0 && !met.Contains(WeeklyMilestone))
                    met.Add(WeeklyMilestone);
                if (lastLevel == 12)
                    BuyTheStarterPack();
                if (!met.Contains(BrokenBank) && PiggyBank_Manager.Instance is { IsActive: true, IsFull: true })
                {
                    Stage.DismissOffers();
                    BreakThePiggyBank();
                    met.Add(BrokenBank);
                }
            });
        }

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false }, "the home screen to settle");

            // A new week's introduction comes first, and the wheel is then the player's to open.
            if (Driver.Sees<WeeklyEventUI_PopupIntroduce>())
            {
                Driver.Tap("WeeklyEventUI_PopupIntroduce/Ok");
                Driver.Tap("LuckySpin");
            }

            SpinTheWheel();
        });

        string[] seen = [.. met.Select(entry => entry.Split(' ')[0]).Distinct()];
        Assert.All([BrokenBank, WeeklyMilestone, RacePrize, AchievementClaimed, PassRewardClaimed, CellPressed, ScrewsCollected, QuestClaimed, BoxPicked],
            deed => Assert.Contains(deed, met));
        var expected = StartPopups.Concat(Screens).Concat(Prizes).Append(nameof(ScrewUp_UI_PopupTutorial));
        Assert.All(expected, popup => Assert.Contains(popup, seen));
    }

    /// <summary>The climb's first opening in a run scrolls down its track and then teaches.</summary>
    private static void OpenTheClimb(List<string> met)
    {
        Driver.Tap("btnScrewUp");
        Driver.Until<ScrewUp_UI_PopupMain>();
        met.Add($"{nameof(ScrewUp_UI_PopupMain)} {PersistentData.GetCurrentLevel()}");
        Driver.Until<ScrewUp_UI_PopupTutorial>(seconds: 15);
        met.Add($"{nameof(ScrewUp_UI_PopupTutorial)} {PersistentData.GetCurrentLevel()}");
        Driver.Tap("ScrewUp_UI_PopupTutorial/Ok");
        Driver.Wait(1);
        Driver.Tap("ScrewUp_UI_PopupMain/Close");
        Driver.Wait(1);
    }

    /// <summary>Back from the shop, the home screen offers what is due, and the player answers it as on any other visit.</summary>
    private static void LookRoundTheShop(Player player, int lastLevel)
    {
        Driver.Until(() => NoticeUIs.gInstance is { HasNotice: false, IsPushing: false }, "the banners to pass", seconds: 30);
        Driver.Tap("UiMenu/Shop");
        Driver.Until<UiShop>();
        Driver.Wait(1);
        Driver.Tap("UiShop/Close");
        Driver.Until(() => Scene.Find<UiMenu>() is { IsShow: true, IsBusy: false }, "the home screen to settle");
        player.WinThrough(lastLevel);
    }

    /// <summary>The collector alone is running: the token screws of the won levels flew into its bag, and its button took them in.</summary>
    private static void SeeTheScrewsCollected(int tokensBefore, List<string> met)
    {
        var collector = GameEventManager.ScrewCollector;
        Assert.True(collector.IsOpen() && !GameEventManager.BingoEvent.IsOpen(), "The collector should run alone.");
        Driver.Until(() => !collector.HasTokenCache(), "the collector's button to take its screws");
        Assert.True(PersistentData.GetTokenEvent() > tokensBefore, "No screw of the day's levels reached the collector.");
        met.Add(ScrewsCollected);
    }

    private static void BuyTheStarterPack()
    {
        int coins = PersistentData.GetCoin();
        Driver.Tap(nameof(StarterPack_UI_BtnOpen));
        Driver.Tap("StartPack_UI_PopupMain/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Until(() => StarterPack_Core.IsPurchasedStarterPack() && SdkBridge.IsPurchaseRemoveAds, "the pack to be bought");
        Driver.Until(() => PersistentData.GetCoin() > coins, "the pack's coins");
        Assert.Empty(OwedRewards.All);
    }

    /// <summary>The wheel opens by itself on the day's first visit; its prize is granted once the wheel stops.</summary>
    private static void SpinTheWheel()
    {
        var before = Wallet.Read();
        Driver.Until<LuckySpin_UI_Popup>();
        Driver.Tap("LuckySpin_UI_Popup/SpinButton");
        Driver.Wait(1);
        Driver.Until(() => !LuckySpin_UI_Popup.gInstance.isSpinning, "the wheel to stop", seconds: 20);
        if (Driver.TryUntil(() => Sight.Find("QPopupCollectRewardsFlyToButton/Continue").Any(), 3))
            Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Tap("LuckySpin_UI_Popup/Close");
        Driver.Wait(2);
        Assert.NotEqual(before, Wallet.Read());
        Assert.Empty(OwedRewards.All);
    }

    private static void BreakThePiggyBank()
    {
        var bank = PiggyBank_Manager.Instance!;
        var (saved, coins) = (bank.GetCoinSave(), PersistentData.GetCoin());
        Driver.Tap(nameof(UIButtonOpenPiggyBank));
        Driver.Tap("PiggyBank_UI_Popup/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
        Driver.Wait(2);
        Assert.Equal(coins + saved, PersistentData.GetCoin());
        Assert.Empty(OwedRewards.All);
    }

    private static void OneStartPopupAtMost()
    {
        var open = UiPopupManager.Instance.OpenPanels.Select(panel => panel.GetType().Name).Where(StartPopups.Contains).ToList();
        Assert.True(open.Count <= 1, $"{string.Join(" and ", open)} are open at once");
    }
}
