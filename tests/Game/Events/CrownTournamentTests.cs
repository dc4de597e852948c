/*
 * Takes the crown tournament through unlocking, scoring, ranking, its end and the payout, partly
 * in the model and partly on its panel and popups. A test first brings the player home and waits
 * until Tournament is initialised, and mostly active, before it sets scores or flags. Moving
 * Driver.Now or device.Clock then carries the run into its later states. The restart tests launch
 * one TestDevice twice, and the flags stored by the first launch decide what the second one shows.
 * Payouts are checked by comparing the coin balance with Tournament.GetPrize.
 */
namespace Quabble.Tests;

// The shipped calendar opens the crown tournament on days 7 to 11, with day 12 to collect; 28 December 2026 is day 7.
[NoLiveEvents(Except = "CROWN_TOURNAMENT_CALENDAR")]
public sealed class CrownTournamentTests
{
    private const string RunDay = "2026-12-28T09:00:00Z";

    private static CrownTournament_Core Tournament => GameEventManager.CrownTournamentManager;

    [GameFact]
    [StartAt(RunDay)]
    public void WinsScoreByTheStreakOnceTheRunIsJoinedAtLevel26AndAGiveUpStartsItAgain()
    {
        // Level 25 is one below the unlock, so the tournament is initialised but not active. The
        // win that reaches level 26 opens the run without scoring in it.
        Stage.AtHome(25);
        Driver.Until(() => Tournament.IsInitialised, "the tournament");
        Assert.False(Tournament.IsActive());
        EventPlay.WinALevel();
        Driver.Until(() => Tournament.IsActive(), "the tournament to open at level 26");
        Assert.Equal(0, Tournament.GetCurrentScore());

        List<int> gains = [];
        for (int win = 0; win < 5; win++)
        {
            int before = Tournament.GetCurrentScore();
            EventPlay.WinALevel();
            gains.Add(Tournament.GetCurrentScore() - before);
        }

        // The gain grows with the streak and stays at 9 from the fourth win on, so these five wins
        // bring 2 + 4 + 6 + 9 + 9 = 30 points.
        Assert.Equal([2, 4, 6, 9, 9], gains);
        EventLoseLevel.Trigger(PersistentData.GetCurrentLevel(), 1);
        // Read after the loss, so that the difference below holds the next win alone. That win
        // brings 2 again, not 9, because the loss ended the streak.
        int score = Tournament.GetCurrentScore();
        EventPlay.WinALevel();
        Assert.Equal(2, Tournament.GetCurrentScore() - score);
    }

    [GameTheory]
    [StartAt(RunDay)]
    [InlineData(100_000, 1)]
    [InlineData(40, 30)]
    [InlineData(0, 90)]
    public void TheLeaderboardGlidesToThePlayerWithEveryRowInViewWhole(int score, int hours)
    {
        Stage.JoinedTournament(Tournament, 30);
        // The three cases put the player at different places in the list: far ahead after an hour,
        // with 40 points after 30 hours, and without points after 90.
        Tournament.AddScore(score);
        Driver.Now += TimeSpan.FromHours(hours);
        // The bots' scores follow the clock, so they are refreshed after it has moved and before
        // the board is shown.
        Tournament.RefreshBotRank();
        var board = CrownTournament_UI_PanelMain.gInstance;
        board.SShow();
        // Gives the glide to the player's row time to finish. Rows still in motion could be cut by
        // the edge and fail the check.
        Driver.Wait(1.5f);

        var view = Sight.PixelRect(board.Node.GetInChildren<RecyclingList>()!.Node);
        // Keeps the rows that reach more than 1 pixel into the view. A row lying half outside is
        // therefore kept here and then fails the check below, which allows half a pixel at either
        // edge.
        var rows = Sight.All<Tournament_UI_RankItem>().Where(row => Sight.PixelRect(row.Node) is var area
            && area.Max.Y > view.Min.Y + 1 && area.Min.Y < view.Max.Y - 1).ToList();
        Assert.Contains(rows, row => row.IsMine);
        Assert.All(rows, row =>
        {
            var area = Sight.PixelRect(row.Node);
            Assert.True(area.Min.Y >= view.Min.Y - 0.5f && area.Max.Y <= view.Max.Y + 0.5f, $"A row at {area} is cut by the list {view}.");
        });
        Assert.Equal(6, rows.Count);
    }

    [GameFact]
    [StartAt(RunDay)]
    public void TheRankPicksThePrizeAndTheLeagueAndStoredBotsSurviveARestartOfTheList()
    {
        Stage.AtHome(30);
        Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
        Driver.Now += TimeSpan.FromDays(2);
        Tournament.ForceResetBotRank();
        // Bot scores in rank order, without the player's row. After two days they are no longer a
        // fresh list's zeros, so a rebuild that forgot them would show.
        int[] stored = [.. Tournament.GetSortedRankList().Where(entry => !entry.isMine).Select(entry => entry.score)];

        // A rebuilt list reads the stored scores instead of starting every bot from 0.
        Tournament.InitRankList();
        Tournament.RefreshAllRank();
        Assert.Equal(stored, Tournament.GetSortedRankList().Where(entry => !entry.isMine).Select(entry => entry.score));

        // The ranks lie at the edges of the prize bands, where a slip by one would show: 3 still
        // gets the top prize band of its own, 4 opens the next, 10 closes it, and 11 and 50 bound
        // the last.
        var table = CrownTournament_RankRewardsConfig.Instance!.rankRewards_test;
        foreach (var (rank, band) in new[] { (1, table.Top1Prize), (3, table.Top3Prize), (4, table.Top3To10Prize), (10, table.Top3To10Prize),
                     (11, table.Top11To50Prize), (50, table.Top11To50Prize) })
            Assert.Equal(band!.Select(reward => reward.amount), Tournament.GetRewardPrize(rank).Select(reward => reward.amount));

        // The rank against the stored scores: one point above the fourth bot ranks fourth, and keeps the league.
        int[] bots = [.. Prefs.GetString("GameEvent_CrownTournamentBotScores").Trim('[', ']').Split(',').Select(int.Parse)];
        // AddScore adds to the score, so the present score is subtracted to land on an exact
        // value. With bots[3] at 120 and 20 points already earned, it adds 101 to reach 121.
        Tournament.AddScore(bots[3] + 1 - Tournament.GetCurrentScore());
        Assert.InRange(Tournament.GetCurrentRank(), 1, 4);
        int league = Tournament.GetCurrentTournament();
        Tournament.CheckTournamentUp();
        // The rank may turn out better than 4, so the expected league is worked out from it: ranks
        // 1 to 3 go up one league, rank 4 stays.
        Assert.Equal(Tournament.GetCurrentRank() < 4 ? league + 1 : league, Tournament.GetCurrentTournament());
    }

    [GameFact]
    [StartAt(RunDay)]
    public void TheEndsPrizeWaitsInTheExtensionDayAndIsPaidOnceFromTheLeaderboard()
    {
        UserIdentifyManager.SetFirstTimeSetName();
        Stage.AtHome(30);
        Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
        Tournament.SetShowTutorial(true);
        int coins = PersistentData.GetCoin();
        // Five days after day 7 is day 12, when the run has ended and its prize waits to be
        // collected.
        Driver.Now += TimeSpan.FromDays(5);
        Driver.Until(() => Tournament.IsTournamentReward, "the run to end");
        Assert.Equal(eGameEventState.Extension, Tournament.GetCurrentState);
        // Coins alone are added up, because the coin balance is what the end of the test compares.
        int prize = Tournament.GetPrize().Where(reward => reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);

        UiPopupManager.Instance.HideAll();
        CrownTournament_UI_PanelMain.gInstance.SShow();
        Driver.Until(() => Driver.Sees("CrownTournament_UI_PopUpCollectReward/Claim"), "the prize chest");
        // The flag falls as soon as the chest is shown, before Claim is tapped, so the prize is no
        // longer waiting when the panel is opened again.
        Assert.False(Tournament.IsTournamentReward);
        Driver.Tap("CrownTournament_UI_PopUpCollectReward/Claim");
        Driver.Until(() => Driver.Sees("CrownTournament_UI_PopUpCollectReward/Continue"), "the chest to open");
        Driver.Tap("CrownTournament_UI_PopUpCollectReward/Continue");
        Driver.Wait(3);
        Assert.Equal(coins + prize, PersistentData.GetCoin());
        Assert.Empty(OwedRewards.All);

        // Opening the leaderboard again must bring neither a second chest nor more coins.
        CrownTournament_UI_PanelMain.gInstance.HHide();
        Driver.Wait(1);
        CrownTournament_UI_PanelMain.gInstance.SShow();
        Driver.Wait(2);
        Assert.False(Driver.Sees<CrownTournament_UI_PopUpCollectReward>());
        Assert.Equal(coins + prize, PersistentData.GetCoin());
    }

    // The button's caption follows the hub's tick, once a second; the run's state follows its check, every 2 s.
    [GameFact]
    [StartAt("2027-01-01T23:59:30Z")]
    public void TheButtonCountsTheLastSecondAsOneAndSaysPrizeOnceTheRunIsOver()
    {
        Stage.AtHome(30);
        Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
        UiPopupManager.Instance.HideAll();
        var end = Tournament.GetDeActiveDate;
        Driver.Now = end - TimeSpan.FromSeconds(4);
        var button = Driver.Until("CrownTournament");
        // Steps once before the first reading, so that a frame has run at the new time, and then
        // reads the caption in each frame until the end.
        for (Driver.Step(); Driver.Now < end; Driver.Step())
        {
            // The countdown is the caption that has both a space and a digit. Single fails if no
            // text or more than one fits.
            string countdown = Sight.Texts(button).Single(text => text.Contains(' ') && text.Any(char.IsAsciiDigit));
            // A caption whose digits are all zero, such as "0m 00s", would announce the end too
            // early.
            Assert.False(countdown.Where(char.IsAsciiDigit).All(digit => digit == '0'),
                $"The button reads \"{countdown}\" at {Driver.Now:HH:mm:ss.fff}, before the run's end.");
        }

        // Long enough for one tick of the caption but shorter than the 2 s between state checks,
        // so the caption may not depend on that check to show the results.
        Driver.Wait(1.1f);
        Assert.Contains(Localization.Get("WinTournament.Results"), Sight.Texts(button));
    }

    // The game was closed on the run's last day and is started on its day to collect: what the player stored is the open run, whose
    // start popup they had yet to see, and what the calendar says is the ended run with its prize.
    [Fact]
    public void AStartOnTheDayToCollectAfterTheRunEndedUnseenOffersThePrizeAndNeverTheStart()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse("2027-01-01T21:00:00Z") };
        NoLiveEventsAttribute.SwitchOff(device, except: "CROWN_TOURNAMENT_CALENDAR");
        device.Launch(() =>
        {
            UserIdentifyManager.SetFirstTimeSetName();
            Stage.AtHome(30);
            Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
            Tournament.SetShowTutorial(true);
            // Stores the start popup as not yet seen, which would let the next launch open it if
            // the stored run were taken as still open.
            Tournament.SetShowPopupStart(false);
        });

        device.Clock = DateTimeOffset.Parse("2027-01-02T09:00:00Z");
        device.Launch(() =>
        {
            Driver.Boot();
            // Waits for either popup, so that a wrongly opened start popup fails the next check at
            // once and not by a timeout.
            Driver.Until(() => Driver.Sees<CrownTournament_UI_PopupStart>() || Driver.Sees<CrownTournament_UI_PopupEnd>(), "a tournament popup");
            Assert.False(Driver.Sees<CrownTournament_UI_PopupStart>());
            Assert.Equal((eGameEventState.Extension, true), (Tournament.GetCurrentState, Tournament.IsTournamentReward));

            int coins = PersistentData.GetCoin();
            int prize = Tournament.GetPrize().Where(reward => reward.prizeType == eGameReward.Coin).Sum(reward => reward.amount);
            Driver.Tap("CrownTournament_UI_PopupEnd/Continue");
            Driver.Until(() => Driver.Sees("CrownTournament_UI_PopUpCollectReward/Claim"), "the prize chest");
            Driver.Tap("CrownTournament_UI_PopUpCollectReward/Claim");
            Driver.Until(() => Driver.Sees("CrownTournament_UI_PopUpCollectReward/Continue"), "the chest to open");
            Driver.Tap("CrownTournament_UI_PopUpCollectReward/Continue");
            Driver.Wait(3);
            Assert.Equal(coins + prize, PersistentData.GetCoin());
            // Checked again at the end, because the start popup could also come up after the end
            // popup has made way.
            Assert.False(Driver.Sees<CrownTournament_UI_PopupStart>());
        });
    }

    // Made as it opened, the start popup laid itself out in its first frame: the first visit after a launch makes it, hidden, while it
    // waits for the events' calendars, and the chain then opens it as before. It is made even when what the player stored says it
    // was seen, since today's calendar may begin a new run as the events look, and the chain then opens it in that very frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstVisitAfterALaunchMakesTheStartPopupBeforeItOpensIt(bool isSeen)
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(RunDay) };
        NoLiveEventsAttribute.SwitchOff(device, except: "CROWN_TOURNAMENT_CALENDAR");
        device.Launch(() =>
        {
            UserIdentifyManager.SetFirstTimeSetName();
            Stage.AtHome(30);
            Driver.Until(() => Tournament.IsInitialised && Tournament.IsActive(), "the tournament");
            Tournament.SetShowTutorial(false);
            Tournament.SetShowPopupStart(isSeen);
        });

        device.Launch(() =>
        {
            Driver.Launch();
            Driver.Until(() => CrownTournament_UI_PopupStart.IsExist, "the start popup to be made");
            // The wait above ends once the popup exists. Had opening it been what made it, it
            // would already be showing here.
            Assert.False(CrownTournament_UI_PopupStart.gInstance.IsShow, "The start popup was made only as it opened.");
            if (isSeen)
            {
                // Nothing is expected to appear in this case, so the test waits until the events
                // have settled, and a second more, before it takes the absence as proof.
                Driver.Until(() => GameEventManager.IsSettled, "the events to look at their calendars");
                Driver.Wait(1);
                Assert.False(Driver.Sees<CrownTournament_UI_PopupStart>(), "A start popup made ahead opened though it was seen.");
            }
            else
            {
                Driver.Until(() => Driver.Sees<CrownTournament_UI_PopupStart>(), "the start popup");
            }
        });
    }
}
