namespace Quabble.Tests;

public sealed class BattlePassTests
{
    private const string RecordFile = "Data/SaveLoadManager/BattlePass";

    [GameFact]
    [StartAt("2025-03-10T12:00Z")]
    public void AtLevelTenTheButtonCountsDownAndTheFirstOpeningWalksThePlayerThroughThePass()
    {
        Stage.AtHome(BattlePassManager.BATTLE_PASS_UNLOCK_LEVEL);
        Driver.Until<BattlePass_UI_ButtonOpen>(seconds: 3);
        BackHome();
        Assert.Contains("21d 11h", Sight.Texts(Driver.Until("BattlePass")));

        // The first season hands over the start prize as the last one's; a new player gets it twice, as designed.
        int coins = PersistentData.GetCoin();
        Driver.Tap("BattlePass");
        var lastSeason = Driver.Until<BattlePass_UI_PopupPrizeLastSeason>();
        Assert.Equal("Coin 100", string.Join(", ", lastSeason.Rewards.Select(reward => $"{reward.prizeType} {reward.amount}")));
        Driver.Tap("BattlePass_UI_PopupPrizeLastSeason/Collect");
        Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        Driver.Until<BattlePass_UI_PopupIntroduce>();
        Assert.Empty(BattlePassManager.GetLastSeasonRewards());

        Driver.Tap("BattlePass_UI_PopupIntroduce/Continue");
        Driver.Tap("BattlePass_UI_PopupTutorial/Ok");
        Driver.Until("Tap to collect");
        HandCoversNoPrizeNorMilestone(pointedAt: Driver.Until<BattlePass_UI_PanelMain>().StartPrize);
        Driver.Tap("TutorialTarget");
        Driver.Until("Tap to activate Golden Pass");
        Assert.True(BattlePassManager.IsClaimedReward(0, isPremium: false));
        HandCoversNoPrizeNorMilestone();
        Driver.Tap("TutorialTarget");
        Driver.Until<BattlePass_UI_PopupPurchasePremium>();
        Driver.Tap("BattlePass_UI_PopupPurchasePremium/Close");
        Driver.Tap("BattlePass_UI_PanelMain/Close");
        Driver.Until(() => PersistentData.GetCoin() == coins + 200, "both start prizes");

        for (int win = 0; win < 3; win++)
        {
            Driver.Tap("UiMenu/Play");
            Playing.WinLevel();
            BackHome();
        }

        Assert.Equal(3, (int)SafeFile.Read(RecordFile, Json.ReadObject)!["Score"]!);
        Assert.Equal(3, BattlePassManager.GetTempScoreButton());

        Driver.Tap("BattlePass");
        var panel = Driver.Until<BattlePass_UI_PanelMain>();
        Driver.Until(() => panel.IsAnimatingScore, "the count to begin");
        Driver.Until(() => !panel.IsAnimatingScore, "the count to end");
        Assert.Equal(3f, BattlePassManager.GetTempScorePopup());
        Assert.Contains("1/2", Sight.Texts());
    }

    // The hand that points at "Get Golden Pass" stands beside it, off the prizes and milestones just above it. The one that points at the
    // start prize has its finger on it, and leaves its figure and its Claim in sight, as well as every other prize and milestone.
    private static void HandCoversNoPrizeNorMilestone(BattlePass_UI_Prize? pointedAt = null)
    {
        Driver.Wait(0.5f);
        var hand = Sight.All<Image>().Single(image => image.Sprite?.Path == "icons/hand").Node;
        var area = WorldArea(hand);
        var ownWords = pointedAt is null ? [] : pointedAt.Node.GetAllInChildren<Label>()
            .Where(label => label.Text != "" && Sight.IsVisible(label.Node)).Select(label => label.Node)
            .Concat(Sight.Find(pointedAt.Node, "Claim"));
        var covered = Sight.All<BattlePass_UI_Prize>().Where(prize => prize != pointedAt).Select(prize => prize.Node)
            .Concat(Sight.Find("Level").Where(Sight.IsVisible)).Concat(ownWords)
            .Where(node => area.Overlaps(WorldArea(node))).Select(node => $"{node.Parent?.Name}/{node.Name}");
        Assert.Empty(covered);
        if (pointedAt is not null)
            Assert.True(WorldArea(pointedAt.Node).Contains(hand.ToWorld(Vector2.Zero)), "The finger is off the start prize.");
    }

    // Where a node is drawn, in world space, turned or not.
    private static Rect WorldArea(Node node)
    {
        var rect = node.Rect;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
        var world = corners.Select(node.ToWorld).ToArray();
        return Rect.Spanning(world.Aggregate(Vector2.Min), world.Aggregate(Vector2.Max));
    }

    // Each row claims one side of a milestone with 8 points on a free pass, then on the golden pass; a refused claim owes nothing.
    [GameFact]
    [StartAt("2025-03-10T12:00Z")]
    public void AClaimOwesItsPrizeAtOnceAndOnlyWhereTheTrackAllowsIt()
    {
        PersistentData.SetLevelUp(20);
        BattlePassManager.Init();
        BattlePassManager.OnUpdate();
        BattlePassManager.AddScore(8);
        (bool Golden, int Level, bool Premium, string? Claimed)[] cases =
        [
            (false, 0, false, "Coin 100"),
            (false, 0, true, null),
            (false, 1, true, null),
            (false, 3, false, "Coin 80"),
            (false, 3, false, null),
            (false, 4, false, null),
            (true, 0, true, null),
            (true, 1, true, "Coin 140"),
            (true, 3, true, "chest Coin 210, ExtraTime 2"),
            (true, 3, true, null),
        ];
        int coins = PersistentData.GetCoin();
        foreach (var (golden, level, premium, claimed) in cases)
        {
            if (golden && !BattlePassManager.IsPremium())
                BattlePassRules.BuyGoldenPass(winter: false);
            int owed = OwedRewards.All.Count;
            bool before = BattlePassManager.IsClaimedReward(level, premium);
            var claim = BattlePassRules.Claim(level, premium);
            string? seen = claim is null ? null
                : (claim.IsChest ? "chest " : "") + string.Join(", ", claim.Rewards.Select(reward => $"{reward.prizeType} {reward.amount}"));
            Assert.Equal(claimed, seen);
            Assert.Equal(before || claim is not null, BattlePassManager.IsClaimedReward(level, premium));
            Assert.Equal(owed + (claim?.Rewards.Count ?? 0), OwedRewards.All.Count);
            Assert.Equal(coins, PersistentData.GetCoin());
        }

        // What the last season left is owed once and forgotten in the same call.
        BattlePassManager.Data.LastSeasonRewards = [new QGameReward(eGameReward.Coin, 300), new QGameReward(eGameReward.Hammer, 2)];
        Assert.Equal(["Coin 300", "Hammer 2"], BattlePassRules.CollectLastSeason().Select(reward => $"{reward.prizeType} {reward.amount}"));
        Assert.Empty(BattlePassManager.GetLastSeasonRewards());
        Assert.Empty(BattlePassRules.CollectLastSeason());

        // Past the last milestone, the first score shown begins the grand-prize loop and ten more points win a prize.
        float end = BattlePassManager.MaxNormalScore;
        Assert.Equal([default, new(true, false), new(false, false), new(false, true)],
            new[] { end - 1, end, end + 9, end + 10 }.Select(BattlePassRules.ShowScore));
        Assert.Equal(end + 10, BattlePassManager.GetTempScorePopup());
    }

    [GameFact]
    public void ALockedGoldenPrizeShakesAFailedPurchaseStaysOpenAndABoughtPassUnlocksAtOnce()
    {
        OpenTrack(score: 3);
        int shakes = 0;
        BattlePass_Event_ClickPremiumPrize.Register(() => shakes++);
        var golden = Driver.Until("[MileStone] 1/GoldenPrize");
        Driver.Tap(golden);
        Assert.Equal(1, shakes);
        Assert.True(Driver.Sees("[MileStone] 1/Golden/Lock"));

        Driver.Tap("ActivateGoldenPass");
        Driver.Tap("BattlePass_UI_PopupPurchasePremium/Buy");
        Driver.Tap("PopupTestStore/Cancel");
        Driver.Wait(1);
        Assert.True(Driver.Sees<BattlePass_UI_PopupPurchasePremium>());
        Assert.False(BattlePassManager.IsPremium());

        Driver.Tap("BattlePass_UI_PopupPurchasePremium/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until<BattlePass_UI_PopupPremiumWelcome>();
        Assert.True(BattlePassManager.IsPremium());
        Assert.False(Driver.Sees("[MileStone] 1/Golden/Lock"));
        Driver.Tap("BattlePass_UI_PopupPremiumWelcome/Continue");
        Driver.Until(() => !Driver.Sees<BattlePass_UI_PopupPurchasePremium>(), "the purchase popup to go");

        // The golden prize is now a claim like any other.
        int coins = PersistentData.GetCoin();
        Driver.Tap("[MileStone] 1/Golden/Claim");
        Assert.True(BattlePassManager.IsClaimedReward(1, isPremium: true));
        Assert.Equal(coins + 140, PersistentData.GetCoin());
    }

    [Fact]
    public void AChestClaimedButNotYetCollectedIsPaidOnceAfterAKill()
    {
        using var device = new TestDevice();
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            OpenTrack(score: 14);
            UiPopupManager.Instance.HideAll();
            Driver.Wait(1);
            coins = PersistentData.GetCoin();
            BattlePass_UI_PanelMain.gInstance.SShow();
            Driver.Wait(1);
            BattlePass_UI_PanelMain.gInstance.scroller.JumpTo(6);
            Driver.Tap("[MileStone] 5/Free/Claim");
            Driver.Until<QPopupCollectRewardUIVfx>();
        });

        device.Launch(() =>
        {
            AtHome(20);
            Assert.True(BattlePassManager.IsClaimedReward(5, isPremium: false));
            Assert.Equal(coins + 200, PersistentData.GetCoin());
            Assert.Empty(OwedRewards.All);
        });
    }

    // The game was closed in the season's first opening, in its guide, so the next visit counts up the points that it never showed. The
    // start prize's claim is on screen from the first frame of that count, and a tap on it then must not be lost: it ends the count,
    // which leaves the row under the finger, and claims.
    [Fact]
    public void AfterAQuitInTheFirstOpeningsGuideATapOnTheStartPrizeDuringTheCountClaimsIt()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-03-10T12:00Z") };
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            BattlePassManager.AddScore(5);
            Driver.Tap("BattlePass");
            Driver.Tap("BattlePass_UI_PopupPrizeLastSeason/Collect");
            Driver.Tap("QPopupCollectRewardUIVfx/Continue");
            Driver.Tap("BattlePass_UI_PopupIntroduce/Continue");
            Driver.Until<BattlePass_UI_PopupTutorial>();
        });

        device.Launch(() =>
        {
            AtHome(20);
            int coins = PersistentData.GetCoin();
            Driver.Tap("BattlePass");
            var panel = Driver.Until<BattlePass_UI_PanelMain>();
            Driver.Until(() => panel.IsAnimatingScore, "the count to begin");
            var claim = Driver.Until("[MileStone] 0/Free/Claim");
            Assert.False(Driver.Sees("Tap to collect"), Driver.List());
            Driver.Tap(Sight.TapPoint(claim) ?? throw new InvalidOperationException("The start prize's claim is out of reach.\n" + Driver.List()));
            Assert.Equal((false, 5f), (panel.IsAnimatingScore, BattlePassManager.GetTempScorePopup()));
            Driver.Until(() => BattlePassManager.IsClaimedReward(0, isPremium: false), "the start prize to be claimed", seconds: 1);
            Driver.Until(() => PersistentData.GetCoin() == coins + 100, "the start prize's coins");
            Driver.Wait(1);
            Assert.NotNull(Sight.TapPoint(Driver.Until("[MileStone] 0/Free")));
        });
    }

    // A season that ended while the game was closed is followed at the next start by one whose countdown runs from the first second.
    [Fact]
    public void TheButtonOfASeasonThatBeganAtThisStartCountsDownAtOnce()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-03-20T12:00Z") };
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
        });

        device.Clock = DateTimeOffset.Parse("2025-04-05T12:00Z");
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Wait(3);
            Assert.Contains("25d 11h", Sight.Texts(Driver.Until("BattlePass")));
        });
    }

    // The button's hours move as the time left passes a whole hour, not an hour after the pass began to tick, and its days as the
    // game comes back.
    [GameFact]
    [StartAt("2025-03-20T12:59:00Z")]
    public void TheButtonsHoursMoveAsTheTimeLeftPassesAWholeHour()
    {
        AtHome(20);
        var button = Driver.Until("BattlePass");
        Assert.Contains("11d 11h", Sight.Texts(button));

        Driver.Wait((float)(new DateTime(2025, 3, 20, 13, 0, 2, DateTimeKind.Utc) - Clock.UtcNow).TotalSeconds);
        Assert.Contains("11d 10h", Sight.Texts(button));

        // Back from five days away, it reads the days left at once.
        Driver.Suspend(TimeSpan.FromDays(5));
        Assert.Contains("06d 10h", Sight.Texts(button));
    }

    // On the season's last day the panel shows the seconds, and they move every second.
    [GameFact]
    [StartAt("2025-03-31T12:00:00Z")]
    public void OnTheLastDayThePanelsSecondsMoveEverySecond()
    {
        AtHome(20);
        PrepareSeason(score: 0, shown: 0, premium: false);
        BattlePass_UI_PanelMain.gInstance.SShow();
        var countdown = Driver.Until<BattlePass_UI_TextTimeLeft>().Node;
        for (int second = 0; second < 3; second++)
        {
            Driver.Wait(1);
            var left = GameHelper.RoundUp(BattlePassManager.GetTimeLeft(), TimeSpan.FromSeconds(1));
            Assert.Contains(left.ToDateTimeString(), Sight.Texts(countdown));
        }
    }

    [GameFact]
    [StartAt("2026-12-20T12:00Z")]
    public void InsideTheWinterWindowThePassWearsItsWinterLookThroughoutAndOutsideItTheOrdinaryOne()
    {
        AtHome(20);
        Driver.Until(BattlePassManager.IsUnlock, "the pass");
        PrepareSeason(score: 3, shown: 3, premium: false);
        Driver.Tap("BattlePass");
        Driver.Until<BattlePass_UI_PanelMain_Event>();
        Driver.Tap("ActivateGoldenPass");
        Driver.Until<BattlePass_UI_PopupPurchasePremium_Event>();
        Driver.Tap("BattlePass_UI_PopupPurchasePremium_Event/Buy");
        Driver.Tap("PopupTestStore/Buy");
        Driver.Until<BattlePass_UI_PopupPremiumWelcome_Event>();
        Assert.All(BattlePassRules.WinterSkins, id => Assert.True(PersistentData.IsOwnTheSkin(id), id));
        Assert.Equal("Screw10_Xmas", PersistentData.UsingScrewId.Value);
        Driver.Tap("BattlePass_UI_PopupPremiumWelcome_Event/Continue");
        Driver.Tap("BattlePass_UI_PanelMain_Event/Close");

        // A season later the golden pass has lapsed, and the skins bought with it stay.
        Driver.Now = DateTimeOffset.Parse("2027-03-10T12:00Z");
        Driver.Until(() => !BattlePassManager.IsPremium(), "the season's turn");
        BackHome();
        Driver.Tap("BattlePass");
        var panel = Driver.Until<BattlePass_UI_PanelMain>();
        Assert.Equal(typeof(BattlePass_UI_PanelMain), panel.GetType());
        Assert.Null(Scene.Find<BattlePass_UI_PanelMain_Event>());
        Assert.All(BattlePassRules.WinterSkins, id => Assert.True(PersistentData.IsUnlockSkinItem(id), id));
    }

    // The count runs to its end, or a tap on the list cuts it short as it begins: either way the two blocks passed are won.
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwentyFivePointsPastTheEndReadFiveOfTenWithTwoGrandPrizesWon(bool tapped)
    {
        AtHome(20);
        Driver.Until(BattlePassManager.IsUnlock, "the pass");
        PrepareSeason(score: BattlePassManager.MaxNormalScore + 25, shown: BattlePassManager.MaxNormalScore - 2, premium: true);
        var panel = BattlePass_UI_PanelMain.gInstance;
        panel.SShow();
        Driver.Until(() => panel.IsAnimatingScore, "the count to begin");
        if (tapped)
            Driver.Tap(Sight.PixelOf(panel.scroller));
        Driver.Until(() => !panel.IsAnimatingScore, "the count to end", seconds: tapped ? 0.1f : 30);

        Assert.Contains("5/10", Sight.Texts());
        Assert.Equal(BattlePassManager.MaxNormalScore + 25, BattlePassManager.GetTempScorePopup());
        Assert.Equal(BattlePassManager.MaxNormalScore + 20, BattlePassManager.GetUnderScoreGrandPrize());
        // Stepped, each prize is followed by the default reward; cut short, the prizes are banked by kind and the defaults in one.
        var won = BattlePassManager.Data.GrandPrizeRewards;
        if (tapped)
            Assert.Equal(2 * BattlePassManager.RewardDefault.amount, won[^1].amount);
        else
            Assert.Equal(4, won.Count);
        Assert.Equal(BattlePassManager.RewardDefault.prizeType, won[^1].prizeType);
        Assert.Equal(0.5f, BattlePassManager.GetProgress(BattlePassManager.MaxNormalScore + 25), 3);
        Assert.Equal(0f, BattlePassManager.GetProgress(BattlePassManager.MaxNormalScore + 10), 3);
    }

    // Wherever the panel sends the list, to a milestone or to the end, the row at its top shows whole and nothing of the rows above
    // hangs into it; claims are out on every reached row, where they reach lowest; and the end is the grand prize, not empty room.
    [GameFact]
    public void TheTrackStopsOnWholeRowsAtEveryMilestoneAndAtItsEnd()
    {
        OpenTrack(score: BattlePassManager.MaxNormalScore);
        var panel = BattlePass_UI_PanelMain.gInstance;
        var list = panel.scroller;
        for (int index = 0; index < panel.RowCount; index++)
        {
            list.Offset = list.OffsetOf(index, 0);
            Driver.Step();
            var view = Sight.PixelRect(list.Node);
            var rows = Enumerable.Range(0, panel.RowCount).Select(list.RowAt).OfType<Component>().Select(row => Sight.PixelRect(row.Node)).ToList();
            Assert.True(rows.Any(row => Math.Abs(row.Min.Y - view.Min.Y) < 0.5f), $"row {index}: no row begins at the list's top");
            foreach (var claim in Sight.Find(list.Node, "Claim"))
            {
                var row = Sight.PixelRect(claim.GetInParents<BattlePass_UI_Item>()!.Node);
                Assert.True(Sight.PixelRect(claim).Max.Y <= row.Max.Y - 10, $"row {index}: a claim hangs out of its row");
            }
        }

        // At the end, the grand prize fills the list down to its foot, with no empty well under it.
        var end = Sight.PixelRect(list.Node);
        var card = Sight.PixelRect(Sight.Find(list.Node, "GrandPrize").Single());
        Assert.InRange(end.Max.Y - card.Max.Y, 0, 40);
    }

    // A season that ended a great many blocks past the last milestone: each block's grand prize and default reward come along, counted
    // at once rather than stepped one by one.
    [Fact]
    public void ASeasonFarPastTheEndHandsOverEveryBlocksPrizes()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-03-20T12:00Z") };
        Dictionary<eGameReward, int> track = [];
        int blocks = 0;
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            PrepareSeason(score: Outside.MaxAmount, shown: 0, premium: true);
            track = ByKind(BattlePassManager.GetClaimableRewards());
            blocks = (Outside.MaxAmount - BattlePassManager.MaxNormalScore) / BattlePassManager.SCORE_GRAND_PRIZE;
        });

        device.Clock = DateTimeOffset.Parse("2025-04-02T09:00Z");
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(() => BattlePassManager.GetScore() == 0, "the new season");
            var handedOver = ByKind(BattlePassManager.GetLastSeasonRewards());
            var defaultReward = BattlePassManager.RewardDefault;
            handedOver[defaultReward.prizeType] -= defaultReward.amount * blocks;
            int prizes = BattlePassManager.GrandPrizes.DistinctBy(prize => prize.prizeType).Sum(prize =>
                (handedOver.GetValueOrDefault(prize.prizeType) - track.GetValueOrDefault(prize.prizeType)) / prize.amount);
            Assert.Equal(blocks, prizes);
        });
    }

    private static Dictionary<eGameReward, int> ByKind(IEnumerable<QGameReward> rewards) =>
        rewards.GroupBy(reward => reward.prizeType).ToDictionary(kind => kind.Key, kind => kind.Sum(reward => reward.amount));

    [Fact]
    public void TheNextSeasonHandsOverWhatWasLeftEvenAcrossAKillAndPaysItOnce()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2025-03-20T12:00Z") };
        int milestoneCoins = 0;
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            PrepareSeason(score: BattlePassManager.MaxNormalScore + 20, shown: 0, premium: true);
            milestoneCoins = CoinsIn(BattlePassManager.GetClaimableRewards());
        });

        device.Clock = DateTimeOffset.Parse("2025-04-02T09:00Z");
        int handedOver = 0;
        device.LaunchAndKill(() =>
        {
            AtHome(20);
            Driver.Until(() => BattlePassManager.GetScore() == 0, "the new season");
            Assert.False(BattlePassManager.IsPremium());
            Assert.False(PersistentData.IsUnlockSkinItem("Screw6"));

            // The panel was never opened, yet the two grand prizes earned past the end come along, each with its default reward.
            handedOver = CoinsIn(BattlePassManager.GetLastSeasonRewards());
            Driver.Tap("BattlePass");
            Driver.Until<BattlePass_UI_PopupPrizeLastSeason>();
        });
        Assert.True(handedOver >= milestoneCoins + 2 * 100, $"{handedOver} coins handed over");

        device.Launch(() =>
        {
            AtHome(20);
            int coins = PersistentData.GetCoin();
            Assert.Equal(handedOver, CoinsIn(BattlePassManager.GetLastSeasonRewards()));
            Driver.Tap("BattlePass");
            Driver.Tap("BattlePass_UI_PopupPrizeLastSeason/Collect");
            Driver.Tap("QPopupCollectRewardUIVfx/Continue");
            Driver.Until(() => !Driver.Sees<BattlePass_UI_PopupPrizeLastSeason>(), "the popup to close");
            Assert.Equal(coins + handedOver, PersistentData.GetCoin());
        });

        device.Launch(() =>
        {
            AtHome(20);
            Assert.Empty(BattlePassManager.GetLastSeasonRewards());
            Assert.Empty(OwedRewards.All);
        });
    }

    [Fact]
    public void AHandOverKeepsDifferentAvatarsApartAndADayStartThatNoMonthHasIsClamped()
    {
        using var device = new TestDevice();
        device.SetRemote("TEST_IAP_REWARD", false);
        device.SetRemote("SCREW_PASS_DAY_START", 31);
        device.SetRemote("SCREW_PASS_CONFIG", System.Text.Json.Nodes.JsonNode.Parse("""
            { "milestones": [
                { "level": 0, "score": 0, "freeReward": { "rewardType": "None" }, "activeReward": { "rewardType": "None" } },
                { "level": 1, "score": 1, "freeReward": { "rewardType": "Chest1", "rewards": [
                    { "prizeType": "Avatar", "id": "3" }, { "prizeType": "Avatar", "id": "4" }, { "prizeType": "Coin", "amount": 5 } ] },
                  "activeReward": { "rewardType": "None" } } ] }
            """)!);

        // A remote track takes effect at the launch after the one that fetched it.
        device.Launch(() => AtHome(20));
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            Assert.Equal(28, GameHelper.TimeStampToDateTimeUTC(BattlePassManager.Data.StartDate).Day);
            BattlePassManager.AddScore(1);
            Driver.Now += TimeSpan.FromDays(50);
            Driver.Until(() => BattlePassManager.GetScore() == 0, "the next season");
            Assert.Equal(["Avatar 3", "Avatar 4", "Coin 5"],
                BattlePassManager.GetLastSeasonRewards().Select(reward => $"{reward.prizeType} {reward.id ?? reward.amount.ToString()}"));
            Assert.Single(Logged.Warnings, line => line.Contains("SCREW_PASS_DAY_START"));
        });
    }

    [GameFact]
    public void TheCloudCopyCarriesTheSeasonBothWaysAndACopyWithoutOneLeavesItBe()
    {
        AtHome(20);
        Driver.Until(BattlePassManager.IsUnlock, "the pass");
        BattlePassManager.AddScore(7);
        BattlePassManager.ActivatePremium();
        UserData copy = Json.Read<UserData>(Json.Write(UserData.Gather()))!;
        Assert.Equal(7, (int)copy.Battlepass!["Score"]!);

        BattlePassManager.AddScore(5);
        BattlePassManager.UpdateDataBattlepass(new UserData());
        Assert.Equal(12, BattlePassManager.GetScore());

        BattlePassManager.UpdateDataBattlepass(copy);
        Assert.Equal((7, true), (BattlePassManager.GetScore(), BattlePassManager.IsPremium()));
        Driver.Step();
        Assert.Equal(7, (int)SafeFile.Read(RecordFile, Json.ReadObject)!["Score"]!);
    }

    [Fact]
    public void ADamagedRecordFallsBackToItsPreviousVersionAndKeepsTheGoldenPass()
    {
        using var device = new TestDevice();
        device.Launch(() =>
        {
            AtHome(20);
            Driver.Until(BattlePassManager.IsUnlock, "the pass");
            BattlePassManager.ActivatePremium();
            Assert.True(SafeFile.Flush());
            BattlePassManager.AddScore(2);
            Assert.True(SafeFile.Flush());
        });

        File.WriteAllText(device.PathOf(RecordFile), "{\"IsPremium\": tr");
        device.Launch(() =>
        {
            AtHome(20);
            Assert.True(BattlePassManager.IsPremium());
            Assert.True(PersistentData.IsUnlockSkinItem("Bg6"));
        });
    }

    /// <summary>Opens the ordinary track of a season whose introduction has been seen.</summary>
    private static void OpenTrack(int score)
    {
        AtHome(20);
        Driver.Until(BattlePassManager.IsUnlock, "the pass");
        PrepareSeason(score, shown: score, premium: false);
        BattlePass_UI_PanelMain.gInstance.SShow();
        Driver.Wait(1);
    }

    /// <summary>Sits through what follows a win, an ad or a chapter's reward, until the home screen is the player's.</summary>
    private static void BackHome()
    {
        while (!Driver.TryUntil(
            () => Scene.Find<UiMenu>() is { IsBusy: false } && UiPopupManager.Instance.IsNoPanel && !UIController.Instance.IsTouchLocked, 2))
        {
            if (Driver.Sees<SampleAdCard>())
                AdViewer.Watch();
            else if (Driver.Sees("QPopupCollectRewardsFlyToButton/Continue"))
                Driver.Tap("QPopupCollectRewardsFlyToButton/Continue");
            else if (Scene.Find<UiMenu>() is { IsBusy: false })
                UiPopupManager.Instance.HideAll();
        }
    }

    /// <summary>The home screen as the player finds it, with the offer that it may open on arrival put away.</summary>
    private static void AtHome(int level)
    {
        Stage.AtHome(level);
        BackHome();
    }

    private static int CoinsIn(IEnumerable<QGameReward> rewards) =>
        rewards.Where(reward => reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);

    private static void PrepareSeason(int score, float shown, bool premium)
    {
        BattlePassManager.ClearLastSeasonRewards();
        BattlePassManager.SetShowFirstTime(false);
        BattlePassManager.AddScore(score);
        BattlePassManager.SetTempScorePopup(shown);
        if (premium)
            BattlePassManager.ActivatePremium();
    }
}
