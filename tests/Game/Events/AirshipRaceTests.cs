/*
 * Plays the airship race from the first opening through won, lost and restarted races, both on
 * screen with Driver and directly through Race and AirshipRaceRules. AtHomeWithTheRace brings a
 * level 17 player home and waits until the race is active; OpenedRace goes on through the
 * tutorial, after which wins count. The tests start on RaceDay with the other live events off, by
 * attributes or, where a restart is played, by setting up a TestDevice by hand. Outcomes are read
 * from Race, the stored preferences and the wallet.
 */
namespace Quabble.Tests;

// The shipped calendar runs the race on days 7 to 12 of the cycle; 28 December 2026 is day 7.
[NoLiveEvents(Except = "AIRSHIP_RACE_CALENDAR")]
public sealed class AirshipRaceTests
{
    private const string RaceDay = "2026-12-28T10:00:00Z";

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    [GameFact]
    [StartAt(RaceDay)]
    public void TheFirstOpeningTeachesOffersANameAndStartsRaceOneAgainstFourNamedPilots()
    {
        // The name flag is left unset here, so the rename popup follows the tutorial. OpenedRace
        // sets it beforehand and meets no such popup.
        AtHomeWithTheRace();
        Driver.Now += TimeSpan.FromHours(1);
        Driver.Tap("AirshipRace");
        Driver.Until<AirshipRace_UI_PopupTutorial>();
        Driver.Tap("AirshipRace_UI_PopupTutorial/Ok");
        Driver.Until<PopupRename>();
        Driver.Tap("PopupRename/Common.Ok");

        Driver.Until(Localization.Get("AirshipRace.Race").Replace("{0}", "1"));
        Assert.True(Driver.Sees(Localization.Get("AirshipRace.Target").Replace("{0}", "3")));
        Assert.All(Race.GetBotNames(), name => Assert.True(Driver.Sees(name), name));
        Assert.Equal(4, Race.GetBotNames().Distinct().Count());

        // The race clock starts at this opening, not with the run: the pilots have not moved in the hour before.
        Assert.Equal([0, 0, 0, 0], Race.GetBotScore());
        Assert.False(Race.IsEndLevel());
    }

    [Fact]
    public void ThreeQuickWinsPayOnceAcrossARestartAtTheWinPopupAndLeadToALongerRace()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(RaceDay) };
        NoLiveEventsAttribute.SwitchOff(device, except: "AIRSHIP_RACE_CALENDAR");
        // Declared outside the launches, so that the holdings noted before the kill can be
        // compared with those after the restart.
        string paid = "";
        device.LaunchAndKill(() =>
        {
            OpenedRace();
            // A win is worth one point and race one needs 3, so the third win decides it.
            for (int win = 0; win < 3; win++)
                EventPlay.WinALevel();
            Assert.True(Race.IsWin());

            // The home screen offers the decided race, unless a notice takes its turn; then its button leads there.
            if (Driver.TryUntil(() => Driver.Sees<AirshipRace_UI_PopupEndRace>() || !EventPlay.SetAside(keep: typeof(AirshipRace_UI_PopupEndRace)), 20)
                && Driver.Sees<AirshipRace_UI_PopupEndRace>())
            {
                Driver.Tap("AirshipRace_UI_PopupEndRace/Continue");
            }
            else
            {
                EventPlay.HomeIsFree();
                Driver.Tap("AirshipRace");
            }

            Driver.Until<QPopupCollectRewardUIVfx>();
            // Read while the prize popup is up and again once the win popup has followed. The two
            // must differ, which shows that the prize was credited before the kill.
            string before = Holdings();
            Driver.Wait(2);
            Driver.Tap("QPopupCollectRewardUIVfx/Continue");
            Driver.Until<AirshipRace_UI_PopupWin>();
            Driver.Wait(1);
            paid = Holdings();
            Assert.NotEqual(before, paid);
        });

        device.Clock = device.Clock.AddMinutes(2);
        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Race.IsInitialised, "the race");
            // Clears whatever the start has brought up, so that the win popup awaited below comes
            // from opening the race panel.
            UiPopupManager.Instance.HideAll();
            AirshipRace_UI_PanelMain.gInstance.SShow();
            Driver.Until<AirshipRace_UI_PopupWin>();
            // The win popup returns after the restart, but without the prize popup and with
            // unchanged holdings. Otherwise a restart at this point would pay the same race twice.
            Assert.False(Driver.Sees<QPopupCollectRewardUIVfx>());
            Assert.Equal(paid, Holdings());

            Driver.Tap("NextRace");
            Driver.Until(Localization.Get("AirshipRace.Race").Replace("{0}", "2"));
            // The level counts from 0, so level 1 is what the screen calls race 2. Its target is 5
            // instead of 3, and the score starts again from 0.
            Assert.Equal((1, 5, 0, false), (Race.GetCurrentLevel(), Race.GetPointCurrentLevel(), Race.GetCurrentScore(), Race.IsEndLevel()));
            Assert.True(Driver.Sees(Localization.Get("AirshipRace.Target").Replace("{0}", "5")));
            Assert.All(Race.GetBotNames(), name => Assert.True(Driver.Sees(name), name));
        });
    }

    [GameFact]
    [StartAt(RaceDay)]
    public void AnIdleRaceIsLostWhenTheFastestPilotArrivesAndCanBeFlownAgain()
    {
        OpenedRace();
        EventPlay.WinALevel();
        // The times are stored as text such as [15,22,30,18], one number of minutes per pilot. The
        // brackets have to go before the split, or int.Parse would fail on the first and last
        // entry.
        int[] times = [.. Prefs.GetString("GameEvent_AirshipRaceBotTimes").Trim('[', ']').Split(',').Select(int.Parse)];
        // One pilot always needs exactly 15 minutes, which makes the moment of defeat below
        // predictable.
        Assert.Contains(15, times);
        Assert.All(times, minutes => Assert.InRange(minutes, 15, 30));

        EventPlay.HomeIsFree();
        // The fastest pilot arrives after 15 minutes, so opening the panel now finds the race
        // lost, with the player at 1 of 3 points.
        Driver.Now += TimeSpan.FromMinutes(15);
        AirshipRace_UI_PanelMain.gInstance.SShow();
        Driver.Until<AirshipRace_UI_PopupLose>();
        Assert.Equal((true, false, 1), (Race.IsLose(), Race.IsWin(), Race.GetCurrentScore()));

        int coins = PersistentData.GetCoin();
        Driver.Tap("RaceAgain");
        Driver.Until(() => !Race.IsEndLevel() && !Driver.Sees<PopupFakeLoading>(), "the race to restart");
        // Flying again stays at level 0 instead of moving on, clears the score and leaves the
        // coins untouched.
        Assert.Equal((0, 0, coins), (Race.GetCurrentLevel(), Race.GetCurrentScore(), PersistentData.GetCoin()));
    }

    [GameFact]
    [StartAt(RaceDay)]
    public void WinsBeforeTheFirstOpeningAndAfterTheRaceIsDecidedDoNotCount()
    {
        AtHomeWithTheRace();
        // The race has not been joined yet, so this win leaves the score at 0.
        EventWinLevel.Trigger(17);
        Assert.Equal(0, Race.GetCurrentScore());

        AirshipRaceRules.Join();
        Race.AddScore(3);
        // The 3 points have already decided the race, so this win is ignored and the score stays 3
        // instead of becoming 4.
        EventWinLevel.Trigger(18);
        Assert.Equal((3, 1), (Race.GetCurrentScore(), Race.GetMyRank()));

        // Level 7 lies beyond the reward table. It is clamped to index 4, which sets both the
        // target of 15 and the rewards.
        Race.StartNewLevel(7);
        Assert.Equal((4, 15), (Race.GetCurrentLevelClamp(), Race.GetPointCurrentLevel()));
        Assert.Equal(Race.GetCurrentLevelRewards().Select(Describe), AirshipRace_Rewards_Config.Instance!.prizesByLevelsTest[4].rewards.Select(Describe));
    }

    // The race clock starts when the player joins, and only then: opening the panel again later must not hold the pilots back.
    [GameFact]
    [StartAt(RaceDay)]
    public void JoiningStartsTheRaceClockOnceARun()
    {
        AtHomeWithTheRace();
        Driver.Now += TimeSpan.FromHours(1);
        // Join returns true when it starts the clock. The hour spent at home before it gives the
        // pilots no points.
        Assert.True(AirshipRaceRules.Join());
        Race.UpdateBotsProgress();
        Assert.Equal([0, 0, 0, 0], Race.GetBotScore());

        Driver.Now += TimeSpan.FromMinutes(10);
        // The second Join returns false and leaves the start time alone. Had it restarted the
        // clock, the pilots would be back at 0 after these ten minutes and the check below would
        // fail.
        Assert.False(AirshipRaceRules.Join());
        Race.UpdateBotsProgress();
        Assert.Contains(Race.GetBotScore(), score => score > 0);
    }

    /// <summary>
    /// Turns a reward into text, so that two lists compare by kind and amount whatever objects hold
    /// them. Ids are not compared.
    /// </summary>
    private static string Describe(QGameReward reward) => $"{reward.prizeType} {reward.amount}";

    [GameFact]
    [StartAt(RaceDay)]
    public void AWonRacesPrizeIsTakenOnce()
    {
        AtHomeWithTheRace();
        Race.SetTimeStartLv();
        // One point short of the target, 3 - 1 = 2, there is no prize to take.
        Race.AddScore(Race.GetPointCurrentLevel() - 1);
        Assert.Null(AirshipRaceRules.TakePrize());

        Race.AddScore(1);
        // Taking the prize marks it granted and enters it in OwedRewards within the same call,
        // before anything is collected. A second call returns null.
        var prize = AirshipRaceRules.TakePrize();
        Assert.NotNull(prize);
        Assert.True(Race.IsPrizeGranted());
        Assert.Equal(Race.GetCurrentLevelRewards().Select(Describe), prize.Owed.Select(Describe));
        Assert.Equal(prize.Owed, OwedRewards.All);
        Assert.Null(AirshipRaceRules.TakePrize());
    }

    [GameFact]
    [StartAt(RaceDay)]
    public void TheRacesNameGoalAndCountdownKeepApartAndReadableInEveryLanguage()
    {
        OpenedRace();
        AirshipRace_UI_PanelMain.gInstance.SShow();
        Driver.Wait(1);
        // Text lengths change with the language, so the heading is measured anew in each one,
        // after a short wait for the layout to follow.
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.2f);
            var heading = Driver.Until("AirshipRace_UI_PanelMain/Heading");
            var labels = heading.GetAllInChildren<Label>().Where(label => Sight.IsVisible(label.Node)).ToArray();
            Assert.Equal(3, labels.Length);
            Assert.All(labels, label => Assert.True(label is { Overflows: false, ShownSize: >= 38 },
                $"In {language}, \"{label.Text}\" shows at {label.ShownSize:0} px."));
            var parts = labels.Select(label => (label.Text, Area: Sight.PixelRect(label.Node)))
                .Append((Text: "the info button", Area: Sight.PixelRect(Driver.Until("AirshipRace_UI_PanelMain/Info")))).ToArray();
            // Skip(i + 1) pairs each part with those after it, so no pair comes twice and none is
            // compared with itself: three labels and the button make 6 pairs.
            foreach (var (one, other) in parts.SelectMany((one, i) => parts.Skip(i + 1).Select(other => (one, other))))
                Assert.False(one.Area.Overlaps(other.Area), $"In {language}, \"{one.Text}\" {one.Area} runs into \"{other.Text}\" {other.Area}.");
        }
    }

    private static void AtHomeWithTheRace()
    {
        Stage.AtHome(17);
        Driver.Until(() => Race.IsInitialised && Race.IsActive(), "the race to open");
        // A popup shown at home could cover the race button, so they are hidden before the button
        // is awaited.
        UiPopupManager.Instance.HideAll();
        Driver.Until<AirshipRace_UI_ButtonOpen>();
    }

    /// <summary>At home with the race opened once: its lesson and the name offer are behind the player.</summary>
    private static void OpenedRace()
    {
        // Without this the rename popup would follow the tutorial, and the steps below do not
        // answer it.
        UserIdentifyManager.SetFirstTimeSetName();
        AtHomeWithTheRace();
        Driver.Tap("AirshipRace");
        Driver.Until<AirshipRace_UI_PopupTutorial>();
        Driver.Tap("AirshipRace_UI_PopupTutorial/Ok");
        Driver.Wait(1);
        Driver.Tap("AirshipRace_UI_PanelMain/Close");
        Driver.Wait(1);
    }

    /// <summary>
    /// Leaves out zero entries, so a currency that was never touched and one back at 0 read the
    /// same when two texts are compared.
    /// </summary>
    private static string Holdings() => string.Join(", ", Wallet.Read().Where(holding => holding.Value != 0));
}
