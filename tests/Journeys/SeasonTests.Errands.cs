namespace Quabble.Tests;

/// <summary>What the season's player does on some days before leaving, beside winning levels: each claim is watched until its goods
/// arrive, and arrive once.</summary>
public sealed partial class SeasonTests
{
    private const string RacePrize = "an airship race's prize taken";
    private const string AchievementClaimed = "an achievement claimed";
    private const string PassRewardClaimed = "a battle pass reward claimed";
    private const string CellPressed = "a bingo cell pressed";
    private const string ScrewsCollected = "screws collected for the collector";
    private const string QuestClaimed = "a seasonal quest claimed";
    private const string BoxPicked = "a Women's Day box picked";

    private const float SettleSeconds = 2.5f;

    /// <summary>The errands of the days that have one, run once the day's levels are won.</summary>
    private static readonly Dictionary<string, Action<List<string>>> Errands = new()
    {
        ["2026-12-29"] = ClaimAnAchievement,
        ["2027-01-02"] = ClaimFromThePass,
        ["2027-01-19"] = PressABingoCell,
        ["2027-02-06"] = ClaimASeasonalQuest,
        ["2027-03-07"] = PickAWomensDayBox,
    };

    /// <summary>The day on which the screw collector runs alone, so that a won level's token screws fly to it.</summary>
    private const string CollectorDay = "2027-01-29";

    /// <summary>
    /// The day on which this player, a few levels before leaving, starts the race from its button; the home screen's own offer of it
    /// may wait behind the banners of the player's wins. The race's first opening starts its clock.
    /// </summary>
    private const string RaceDay = "2027-01-06";

    private static void RaceFromTheButton(Player player, int lastLevel, List<string> met)
    {
        var race = GameEventManager.AirshipRace;
        player.WinThrough(lastLevel - race.GetPointCurrentLevel());
        if (!race.IsShowTutorial())
        {
            Driver.Tap("AirshipRace");
            Driver.Until<AirshipRace_UI_PanelMain>();
            Settle(player);
        }

        Assert.True(race.IsActive() && race.IsShowTutorial() && !race.IsEndLevel(), "The race should be running.");
        player.WinThrough(lastLevel);
        Assert.True(race.IsEndLevel() && race.IsWin(), $"The race ended {race.GetCurrentScore()} to {string.Join(", ", race.GetBotScore())}.");
        if (!met.Contains(RacePrize))
        {
            // The race's screen shows a decided race's result as it opens, and then its prizes.
            Driver.Tap("AirshipRace");
            Driver.Until(() => TakeTheRacePrize(met), "the race's prizes", seconds: 20);
            Settle(player);
        }

        Assert.Contains(RacePrize, met);
    }

    /// <summary>The player answers what is on screen until the home screen is free again.</summary>
    private static void Settle(Player player) => player.WinThrough(PersistentData.GetCurrentLevel() - 1);

    /// <summary>The first won race's prizes are counted as the player closes their popup on the race's screen.</summary>
    private static bool TakeTheRacePrize(List<string> met)
    {
        var race = GameEventManager.AirshipRace;
        if (met.Contains(RacePrize) || !Driver.Sees<AirshipRace_UI_PanelMain>() || !race.IsWin()
            || !Sight.Find("QPopupCollectRewardUIVfx/Continue").Any(node => Sight.TapPoint(node) is not null))
            return false;

        var (before, prizes) = (Wallet.Read(), race.GetCurrentLevelRewards());
        Assert.NotEmpty(prizes);
        Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        Driver.Until<AirshipRace_UI_PopupWin>();
        Driver.Wait(SettleSeconds);
        AssertGranted(before, prizes);
        met.Add(RacePrize);
        return true;
    }

    /// <summary>The daily reward's button opens the achievements beside it; a reached one is claimed from its cell.</summary>
    private static void ClaimAnAchievement(List<string> met)
    {
        Driver.Tap("UiMenu/DailyReward");
        var popup = Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Tap($"{nameof(Progress_Rewards_UI_Popup)}/ACH.Tab");
        Driver.Wait(1);
        var cell = Sight.All<Achievement_UI_Item>().First(item => item.m_AchivementData?.CanClaim() == true);
        var record = cell.m_AchivementData!;
        var (before, prize, claimed) = (Wallet.Read(), record.GetCurrentMilestone()!.reward, record.numberClaimed);
        Driver.Tap(Sight.Find(cell.Node, "Claim").First());
        Driver.Wait(SettleSeconds);
        AssertGranted(before, [prize]);
        Assert.Equal(claimed + 1, record.numberClaimed);
        Driver.Tap($"{nameof(Progress_Rewards_UI_Popup)}/Close");
        Driver.Until(() => !popup.IsShow, "the achievements to close");
        met.Add(AchievementClaimed);
    }

    /// <summary>
    /// The pass's first opening walks the player through it and hands over its start prize; the free prize of a milestone that the
    /// won levels have reached is then claimed from its row.
    /// </summary>
    private static void ClaimFromThePass(List<string> met)
    {
        string variant = BattlePassManager.IsScrewPassEvent() ? "_Event" : "";
        Driver.Tap("BattlePass");

        // The first season hands over its start prize as the last one's too.
        var before = Wallet.Read();
        Driver.Until($"BattlePass_UI_PopupPrizeLastSeason{variant}");
        var leftBehind = Sight.All<BattlePass_UI_PopupPrizeLastSeason>().Single().Rewards.ToArray();
        Driver.Tap($"BattlePass_UI_PopupPrizeLastSeason{variant}/Collect");
        Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        Driver.Until($"BattlePass_UI_PopupIntroduce{variant}");
        Driver.Wait(SettleSeconds);
        AssertGranted(before, leftBehind);
        Driver.Tap($"BattlePass_UI_PopupIntroduce{variant}/Continue");
        Driver.Tap($"BattlePass_UI_PopupTutorial{variant}/Ok");
        Driver.Until("Tap to collect");
        Driver.Tap("TutorialTarget");
        Driver.Until("Tap to activate Golden Pass");
        Driver.Tap("TutorialTarget");
        Driver.Tap($"BattlePass_UI_PopupPurchasePremium{variant}/Close");
        var panel = Sight.All<BattlePass_UI_PanelMain>().Single();
        Driver.Until(() => !panel.IsAnimatingScore && !UIController.Instance.IsTouchLocked, "the pass's count to end", seconds: 20);
        Driver.Wait(SettleSeconds);
        Assert.True(BattlePassManager.IsClaimedReward(0, isPremium: false));

        var row = Sight.All<BattlePass_UI_Item>().First(item => item.Config is { level: > 0 } milestone
            && !BattlePassManager.IsClaimedReward(milestone.level, isPremium: false) && BattlePassManager.GetScore() >= milestone.score);
        var milestone = row.Config!;
        before = Wallet.Read();
        Driver.Tap(Sight.Find(row.Node, "Free/Claim").First());
        if (Driver.TryUntil(() => Sight.Find("QPopupCollectRewardUIVfx/Continue").Any(), 2))
            Driver.Tap("QPopupCollectRewardUIVfx/Continue");
        Driver.Wait(SettleSeconds);
        Assert.True(BattlePassManager.IsClaimedReward(milestone.level, isPremium: false));
        AssertGranted(before, milestone.freeReward.rewards);
        Driver.Tap($"BattlePass_UI_PanelMain{variant}/Close");
        Driver.Wait(1);
        met.Add(PassRewardClaimed);
    }

    /// <summary>The tokens that the won levels brought buy a sticker on the card.</summary>
    private static void PressABingoCell(List<string> met)
    {
        var bingo = GameEventManager.BingoEvent;
        Assert.True(bingo.CanBingo(), $"{PersistentData.GetTokenEvent()} tokens do not buy a sticker at {bingo.GetTokenRq()}.");
        var (tokens, price, stickers) = (PersistentData.GetTokenEvent(), bingo.GetTokenRq(), bingo.NumStickerCollected());
        Driver.Tap("Bingo");
        var card = Driver.Until<BingoEvent_UI_Popup>();
        Driver.Tap("BingoEvent.Bingo");
        Driver.Until(() => !card.IsPressing && bingo.NumStickerCollected() == stickers + 1, "the press");
        Assert.Equal(tokens - price, PersistentData.GetTokenEvent());
        met.Add(CellPressed);
    }

    /// <summary>A quest whose goal the won levels have met is claimed; its tokens go to the run, and a chest they reach is opened.</summary>
    private static void ClaimASeasonalQuest(List<string> met)
    {
        var lunar = GameEventManager.lunarNYEvent;
        Driver.Tap("LunarNewYearEvent");
        Driver.Until<LNY_UI_Popup>();
        Driver.Wait(1);
        int day = Enumerable.Range(1, lunar.TabCount).FirstOrDefault(lunar.CanClaimQuest);
        Assert.True(day > 0, "No quest of the Lunar New Year is done.");
        Driver.Tap($"LNY_UI_Popup/Tab {day}");
        Driver.Wait(1);
        var quest = Sight.All<SeasonalQuest_UI_Item>().First(item => item._QuestData?.CanClaim() == true);
        var (tokens, reward, before) = (lunar.GetToken(), quest._QuestData!.GetConfig()!.token, Wallet.Read());
        var chests = lunar.GetIndexChest();
        Driver.Tap(Sight.Find(quest.Node, "Claim").First());
        Driver.Wait(SettleSeconds);
        Assert.Equal(tokens + reward, lunar.GetToken());
        Assert.False(quest._QuestData.CanClaim());
        if (lunar.GetIndexChest() > chests)
        {
            var chest = lunar.Config!.chests[chests];
            Driver.Tap("Chest_UI_PopupReward/Claim");
            Driver.Wait(SettleSeconds);
            Driver.Tap("Chest_UI_PopupReward/Continue");
            Driver.Wait(SettleSeconds);
            AssertGranted(before, chest.rewards);
        }

        Driver.Tap("LNY_UI_Popup/Close");
        Driver.Wait(1);
        met.Add(QuestClaimed);
    }

    /// <summary>A box of an unlocked floor opens on the floor's next reward in its order, whichever box the player taps.</summary>
    private static void PickAWomensDayBox(List<string> met)
    {
        var womanDay = GameEventManager.womanDayEvent;
        Driver.Tap("WomanDay");
        var popup = Driver.Until<WMD_UI_PopupMain>();
        Driver.Until(() => Sight.All<WMD_GiftItem>().Any(box => box.IsWaiting), "a box to pick", seconds: 5);
        var box = Sight.All<WMD_GiftItem>().First(box => box.IsWaiting && !box.IsOpened);
        int opened = womanDay.GetNumGiftCollect(box.floor);
        var (before, prize) = (Wallet.Read(), womanDay.Config!.GetGiftFloor(box.floor, opened).reward);
        Driver.Tap(box);
        Driver.Wait(SettleSeconds);
        Assert.Equal([box.index], womanDay.GetListGiftCollect(box.floor).Skip(opened));
        AssertGranted(before, [prize]);
        Driver.Tap($"{nameof(WMD_UI_PopupMain)}/Close");
        Driver.Until(() => !popup.IsShow, "the boxes to close");
        met.Add(BoxPicked);
    }

    /// <summary>The goods that the wallet counts came in, each exactly once, and nothing else changed; nothing stays owed.</summary>
    private static void AssertGranted(Dictionary<string, int> before, IEnumerable<QGameReward> rewards)
    {
        var expected = new Dictionary<string, int>(before);
        foreach (var reward in rewards)
        {
            if (Counted(reward.prizeType) is { } key)
                expected[key] += reward.amount;
        }

        Assert.Equal(expected, Wallet.Read());
        Assert.Empty(OwedRewards.All);
    }

    private static string? Counted(eGameReward kind) => kind switch
    {
        eGameReward.Coin => "Coin",
        eGameReward.Ticket => "Ticket",
        eGameReward.TokenEvent => "Token",
        eGameReward.Replay or eGameReward.Undo or eGameReward.Unscrew or eGameReward.Hammer or eGameReward.Lightning or eGameReward.ExtraTime
            => QGameReward.ConvertToBoosterType(kind).ToString(),
        _ => null,
    };
}
