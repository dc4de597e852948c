/*
 * Takes the win tournament through its whole life: joining, scoring by wins, opening the two
 * gifts, the end after three days, the prize, and the next run. Some tests work through the popups
 * and others call the rules directly, where a gift or prize is first recorded as owed and then
 * settled. Joined must come before anything else, since it leaves a run active with the player in
 * it. Time is moved by setting the driver's clock, after which the tests wait for the tournament
 * to notice. Balances are compared as text made by Holdings and Expected.
 */
namespace Quabble.Tests;

// The shipped calendar lets runs start on days 0 to 10 and 14 to 24; 28 December 2026 is day 7. The test table's gifts are at 5 and 12.
[NoLiveEvents(Except = "WIN_TOURNAMENT_CALENDAR")]
public sealed class WinTournamentTests
{
    private const string RunDay = "2026-12-28T14:37:00Z";

    private static WinTournamentManager Tournament => GameEventManager.WinTournament;

    [GameFact]
    [StartAt(RunDay)]
    public void BothGiftsArePaidWhenTheScoreJumpsPastThemUnseen()
    {
        Joined();
        string before = Holdings();
        // 12 passes both gift scores, 5 and 12, before the popup has been opened once, so the two
        // gifts are due together.
        Tournament.AddScore(12);
        WinTournament_UI_PopupMain.gInstance.SShow();
        foreach (int gift in new[] { 0, 1 })
        {
            Driver.Until(() => Driver.Sees("WinTournament_UI_PopupGift/Claim"), $"gift {gift}");
            Driver.Tap("WinTournament_UI_PopupGift/Claim");
            Driver.Until(() => Driver.Sees("WinTournament_UI_PopupGift/Continue"), $"gift {gift} to open");
            Driver.Tap("WinTournament_UI_PopupGift/Continue");
            // The second gift may follow so quickly that the popup is never seen closed, so for
            // gift 0 an IndexBonus of 2 ends the wait as well. After gift 1 the index goes no
            // higher, and only the popup's closing counts.
            Driver.Until(() => !Driver.Sees<WinTournament_UI_PopupGift>() || Tournament.IndexBonus > gift + 1, $"gift {gift} to close");
        }

        // Gives a third gift or a late payment time to show up before the end state is checked.
        Driver.Wait(3);
        Assert.Equal((2, true), (Tournament.IndexBonus, Tournament.IsClaimedAllBonus()));
        Assert.False(Driver.Sees<WinTournament_UI_PopupGift>());
        Assert.Empty(OwedRewards.All);
        Assert.Equal(Expected(before, ("Coin", 230), ("Undo", 1), ("Hammer", 1)), Holdings());
    }

    [GameFact]
    [StartAt(RunDay)]
    public void AnEndedRunsPrizeOpensInTheChestMadeAheadAtTheLaunch()
    {
        Joined();
        var ahead = UiPopupManager.Instance.Node.GetInChildren<WinTournament_UI_PopUpCollectReward>();
        // The pattern fails for a missing chest as well as for one that is already showing.
        Assert.True(ahead is { IsShow: false }, "The prize's chest was not made, hidden, at the launch.");

        Tournament.AddScore(30);
        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");

        // The run's gifts, opened on earlier visits: each opens in a chest of its own kind, which would take the held one's place.
        foreach (var _ in Tournament.GetBonusConfigs())
        {
            foreach (var reward in Tournament.ClaimedBonus())
                reward.CollectReward();
        }

        WinTournament_UI_PopupMain.gInstance.SShow();
        // The same object must come up, which shows that no second chest was made for the prize.
        Assert.Same(ahead, Driver.Until<WinTournament_UI_PopUpCollectReward>());
    }

    [Fact]
    public void AnEndedRunsPrizeSurvivesAQuitOnTheOpenChestAndIsPaidOnce()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(RunDay) };
        // This device is made by hand, so the other live events are switched off on it by hand
        // too.
        NoLiveEventsAttribute.SwitchOff(device, except: "WIN_TOURNAMENT_CALENDAR");
        string before = "";
        device.LaunchAndKill(() =>
        {
            Joined();
            before = Holdings();
            Driver.Now += TimeSpan.FromDays(3);
            Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
            Assert.Equal(eGameEventState.Extension, Tournament.GetCurrentState);
            // The prize depends on the final rank. The rank is pinned to 11 to 50 because the 80
            // coins expected below belong there.
            Assert.InRange(Tournament.GetCurrentRank(), 11, 50);

            WinTournament_UI_PopupMain.gInstance.SShow();
            // The game is killed while the chest still offers Claim, so the player has neither
            // tapped it nor seen the prize.
            Driver.Until(() => Driver.Sees("WinTournament_UI_PopUpCollectReward/Claim"), "the prize chest");
            Driver.Wait(1);
        });

        device.Clock = device.Clock.AddMinutes(5);
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Tournament.IsInitialised, "the tournament");
            // The coins are there after the start without any tap: the prize was already recorded
            // as owed when the chest opened, and the next launch settled it.
            Assert.Equal(Expected(before, ("Coin", 80)), Holdings());
            Assert.Empty(OwedRewards.All);

            // The next run starts at once, and its leaderboard has nothing more to pay.
            Driver.Until(() => Tournament.IsActive(), "the next run");
            UiPopupManager.Instance.HideAll();
            // Opening the board again would be the way to a second payment, so the balance is
            // compared once more afterwards.
            WinTournament_UI_PopupMain.gInstance.SShow();
            Driver.Wait(3);
            Assert.False(Driver.Sees<WinTournament_UI_PopUpCollectReward>());
            Assert.Equal(Expected(before, ("Coin", 80)), Holdings());
        });
    }

    [GameFact]
    [StartAt(RunDay)]
    public void ARunLastsThreeDaysFromItsStartAndAWaitingPrizeOutlivesTheCalendar()
    {
        Joined();
        // The run starts when the player joins, not at midnight or on the calendar's first day.
        Assert.InRange(DateTimeUtility.GetNow() - Tournament.GetStartDate, TimeSpan.Zero, TimeSpan.FromSeconds(10));
        Assert.Equal(Tournament.GetStartDate.AddDays(3), DateTimeUtility.GetNow() + Tournament.GetTimeLeftActiveEvent());
        EventWinLevel.Trigger(17);
        // One won level is worth one point.
        Assert.Equal(1, Tournament.GetCurrentScore());

        // Stops just short of the end. After 4 seconds the run must still be open, and after 14 it
        // must be over.
        Driver.Now += TimeSpan.FromDays(3) - TimeSpan.FromSeconds(10);
        Driver.Wait(4);
        Assert.Equal(eGameEventState.Open, Tournament.GetCurrentState);
        Driver.Wait(10);
        Assert.Equal((eGameEventState.Extension, true), (Tournament.GetCurrentState, Tournament.IsTournamentReward));
        EventWinLevel.Trigger(17);
        // A win after the end adds nothing, so the final rank cannot change while the prize waits.
        Assert.Equal(1, Tournament.GetCurrentScore());

        // Switched off, the waiting prize is held; switched on again, it shows once more.
        RemoteConfigControl.winTournamentCalendar = new EventCalendar();
        // An empty calendar locks the event but leaves the ended run stored, which is why its
        // prize can return below.
        Driver.Wait(3);
        Assert.Equal((eGameEventState.Locked, false), (Tournament.GetCurrentState, Tournament.IsOpen()));
        RemoteConfigControl.winTournamentCalendar = new EventCalendar { enableEvent = true, schedule = [new(0, 27, 0)] };
        Driver.Wait(3);
        Assert.Equal((eGameEventState.Extension, true), (Tournament.GetCurrentState, WinTournamentHome.End.When()));
    }

    [GameFact]
    [StartAt(RunDay)]
    public void BotsFollowTheLeagueCurveWithTheNoiseOfTheMinuteAndLeaguesMoveByRank()
    {
        Joined();
        // Four days are past the run's three, so the bots' scores are at their final height.
        Driver.Now += TimeSpan.FromDays(4);
        Tournament.ForceResetBotRank();
        // Random gives the same numbers for the same seed. The minute must be the one in which the
        // reset ran, so nothing may advance the clock between the two.
        var noise = new Random(Clock.Now.Minute);
        int[] curve = [.. Tournament.GetSortedRankList().Where(entry => !entry.isMine).Select(entry => entry.score)];
        int[] stored = [.. Prefs.GetString("GameEvent_WinTournamentBotScores").Trim('[', ']').Split(',').Select(int.Parse)];
        // One draw from 0 to 9 belongs to each bot in stored order. The ranked list cannot be used
        // for this, because sorting breaks the match between scores and draws.
        int[] withoutNoise = [.. stored.Select(score => score - noise.Next(0, 10))];
        Assert.Equal([25, 23, 21, 19, 17, 15, 13, 11, 10, 9], withoutNoise[..10]);
        // Only the first ten scores and those from index 18 on are pinned; the ones between are
        // left open.
        Assert.All(withoutNoise[18..], score => Assert.Equal(0, score));
        Assert.Equal(stored.OrderDescending(), curve);

        Rng.Seed(5);
        float draw = Rng.Value;
        Rng.Seed(5);
        Tournament.ForceResetBotRank();
        // The next shared random value is the same with and without a reset in between, so the
        // reset draws nothing from Rng and cannot disturb whatever else relies on its sequence.
        Assert.Equal(draw, Rng.Value);

        // Ranks 1 and 3 have cups of their own, at the rank less one, while 4 and 50 share cup 3.
        foreach (var (rank, cup) in new[] { (1, 0), (3, 2), (4, 3), (50, 3) })
            Assert.Equal(cup, WinTournamentManager.GetCupIndexByRank(rank));
    }

    // The test table's gifts are at 5 and 12 wins.
    [GameFact]
    [StartAt(RunDay)]
    public void AGiftOpensOnceItsWinsAreInAndThePrizeOnlyOnceTheRunHasEnded()
    {
        (int Wins, int? Opened)[] cases = [(1, null), (4, null), (5, 0), (5, null), (11, null), (30, 1), (30, null)];

        Joined();
        // While the run is still going there is no prize to take.
        Assert.Null(WinTournamentRules.TakePrize());
        foreach (var (wins, opened) in cases)
        {
            // AddScore takes a difference, while the cases give totals. A repeated total adds 0
            // and shows that an opened gift does not open again.
            Tournament.AddScore(wins - Tournament.GetCurrentScore());
            int claimed = Tournament.IndexBonus;
            var gift = WinTournamentRules.OpenGift();

            Assert.Equal(opened, gift?.Index);
            Assert.Equal(claimed + (gift is null ? 0 : 1), Tournament.IndexBonus);
            Assert.Equal(gift?.Owed ?? [], OwedRewards.All);
            // Empties the owed list, so that the next case can compare it with its own gift alone.
            OwedRewards.Settle(gift?.Owed ?? []);
        }

        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        var prize = WinTournamentRules.TakePrize();
        Assert.NotNull(prize);
        // Taking the prize clears the waiting state at once, before anything is settled. That is
        // why the second call below returns null.
        Assert.False(Tournament.IsTournamentReward);
        Assert.Equal(prize.Owed, OwedRewards.All);
        Assert.Null(WinTournamentRules.TakePrize());
    }

    [GameFact]
    [StartAt(RunDay)]
    public void OnceThePrizeIsCollectedTheBoardBehindShowsTheNewRun()
    {
        Joined();
        Tournament.AddScore(30);
        Driver.Now += TimeSpan.FromDays(3);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        // Opened and settled first, so that the board goes straight to the prize and does not
        // offer the gifts.
        foreach (int gift in new[] { 0, 1 })
            OwedRewards.Settle(WinTournamentRules.OpenGift()?.Owed ?? []);
        WinTournament_UI_PopupMain.gInstance.SShow();
        Driver.Until(() => Driver.Sees("WinTournament_UI_PopUpCollectReward/Claim"), "the prize chest");
        Driver.Tap("WinTournament_UI_PopUpCollectReward/Claim");
        Driver.Until(() => Driver.Sees("WinTournament_UI_PopUpCollectReward/Continue"), "the prize to open");
        Driver.Tap("WinTournament_UI_PopUpCollectReward/Continue");
        Driver.Until(() => !Driver.Sees<WinTournament_UI_PopUpCollectReward>(), "the prize to be collected");
        Driver.Wait(1);

        // No further step is needed for the new run: collecting the prize leaves the event open
        // again with the score at 0.
        Assert.Equal((eGameEventState.Open, 0), (Tournament.GetCurrentState, Tournament.GetCurrentScore()));
        var mine = Assert.Single(Sight.All<Tournament_UI_RankItem>(), row => row.IsMine);
        Assert.Contains("0", Sight.Texts(mine));
        Assert.False(Driver.Sees(Localization.Get("WinTournament.Ended")), "The board still says the run has ended.");
    }

    /// <summary>
    /// Leaves the player at home on level 17, joined, with the tutorial marked as shown and no
    /// popup open. The name flag is stored before the home screen comes up. Joining waits until the
    /// tournament is initialised and active.
    /// </summary>
    private static void Joined()
    {
        UserIdentifyManager.SetFirstTimeSetName();
        Stage.AtHome(17);
        Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament to open");
        UiPopupManager.Instance.HideAll();
        Tournament.FirstJoinEvent();
        Tournament.SetShowTutorial(true);
    }

    /// <summary>
    /// Kinds at zero are left out, so a kind the player has never held and one used up read the
    /// same.
    /// </summary>
    private static string Holdings() => string.Join(", ", Wallet.Read().Where(holding => holding.Value != 0).OrderBy(holding => holding.Key));

    private static string Expected(string before, params (string Kind, int Amount)[] gains)
    {
        var holdings = before.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Trim('[', ']').Split(", "))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        // A kind missing from the earlier holdings starts from 0, so a first Undo counts as 1.
        foreach (var (kind, amount) in gains)
            holdings[kind] = holdings.GetValueOrDefault(kind) + amount;
        return string.Join(", ", holdings.OrderBy(holding => holding.Key).Select(holding => $"[{holding.Key}, {holding.Value}]"));
    }
}
