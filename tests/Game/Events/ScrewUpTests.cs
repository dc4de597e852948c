/*
 * Plays the climb event through its button and popup, and checks the manager's level, health and
 * collected checkpoints against what the screen shows. Tests either win and give up levels as a
 * player would, or set the level on the manager and open the popup on it. For a popup at rest,
 * SetLevel comes first, then ResetTempLevelMove, which leaves no climb to animate, then
 * CheckCurrentMileStone; a second SetLevel after the reset leaves a climb for the popup to play.
 * AtHomeWithTheClimb runs before these steps, because it waits until the event is initialised and
 * active.
 */
using static Quabble.Tests.Playing;

namespace Quabble.Tests;

// The shipped calendar runs the climb on days 0 to 12 of the cycle; 28 December 2026 is day 7. Its test table has checkpoints at
// climb levels 0, 2, 5, 9, 14 and 20.
[NoLiveEvents(Except = "SCREW_UP_CALENDAR")]
public sealed class ScrewUpTests
{
    private const string ClimbDay = "2026-12-28T10:00:00Z";

    private static ScrewUp_Core_Manager Climb => GameEventManager.ScrewUpEvent;

    [GameFact]
    [StartAt(ClimbDay)]
    public void TheFirstOpeningScrollsFromTheTopOfTheTrackDownToTheStartThenTeachesAndThenClimbs()
    {
        AtHomeWithTheClimb();
        EventWinLevel.Trigger(17);
        EventWinLevel.Trigger(17);
        Driver.Tap("btnScrewUp");
        var popup = Driver.Until<ScrewUp_UI_PopupMain>();
        Driver.Wait(1);
        // NormalizedPosition.Y is 1 at the top of the track and 0 at the start; one second in, the
        // tour must still be in the upper part.
        Assert.InRange(popup.ScrollRect.NormalizedPosition.Y, 0.6f, 1);
        Assert.False(Driver.Sees<ScrewUp_UI_PopupTutorial>());

        // The climb since the last look waits for the lesson, which covers the track.
        Driver.Until<ScrewUp_UI_PopupTutorial>();
        Assert.Equal(0, popup.ScrollRect.NormalizedPosition.Y, 2);
        // Three seconds with the lesson open and the shown level still 0 prove that the climb is
        // held back until Ok is tapped.
        Driver.Wait(3);
        Assert.Equal(0, popup.ShownLevel);
        Driver.Tap("ScrewUp_UI_PopupTutorial/Ok");
        Driver.Until(() => popup.ShownLevel == 2, "the climb to the first checkpoint");
        Driver.Wait(1);
        Driver.Tap("ScrewUp_UI_PopupMain/Close");
        Driver.Wait(1);

        Driver.Tap("btnScrewUp");
        Driver.Wait(2);
        Assert.False(Driver.Sees<ScrewUp_UI_PopupTutorial>());
    }

    [GameFact]
    [StartAt(ClimbDay)]
    public void AFirstOpeningHighUpTheClimbEndsItsTourWithTheClimberAndTheNextCheckpointInView()
    {
        AtHomeWithTheClimb();
        // Level 13 is one step under the checkpoint at 14, so the climber and the ledge just above
        // it must both fit in the view.
        Climb.SetLevel(13);
        Climb.ResetTempLevelMove();
        Climb.CheckCurrentMileStone();
        Driver.Tap("btnScrewUp");
        var popup = Driver.Until<ScrewUp_UI_PopupMain>();
        Driver.Until<ScrewUp_UI_PopupTutorial>();

        var view = Sight.PixelRect(popup.ScrollRect.Node);
        Assert.True(Within(view, popup.Character.Node), $"The climber at level 13 is out of the view {view} after the tour.");
        var next = popup.MileStones.Single(marker => marker.linkConfig!.level == 14);
        Assert.All(next.ReadNodes, part => Assert.True(Within(view, part), $"The next checkpoint's {part.Name} is out of the view."));
    }

    [GameFact]
    [StartAt(ClimbDay)]
    public void AWinClimbsAStepAndGiveUpsAboveTheCheckpointPopTheBalloonsThenDropTheCharacterBack()
    {
        AtHomeWithTheClimb();
        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => Session.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        WinAtOnce();
        Driver.Until(() => Sight.Find("btnScrewUp/Gain").Any(node => node.ActiveInHierarchy), "the button's +1");
        Assert.True(Driver.Sees("+1"));
        Driver.Until(() => Climb.GetTempLevelButton() == 1, "the button to count the step");
        Assert.Equal((1, 2, true), (Climb.GetCurrentLevel(), Climb.GetCurrentHealth(), Climb.IsInStreak()));

        // The first give-up takes one of two balloons and leaves the level; the second takes the
        // last, so the level falls from 1 to the checkpoint at 0 and the health goes back to 2.
        GiveUpALevel();
        Assert.Equal((1, 1), (Climb.GetCurrentLevel(), Climb.GetCurrentHealth()));

        GiveUpALevel();
        Assert.Equal((0, 2, false), (Climb.GetCurrentLevel(), Climb.GetCurrentHealth(), Climb.IsInStreak()));
        ScrewUp_UI_PopupMain.gInstance.SShow();
        Assert.Equal((0, 2), (ScrewUp_UI_PopupMain.gInstance.ShownLevel, ScrewUp_UI_PopupMain.gInstance.Character.BalloonsShown));
        ScrewUp_UI_PopupMain.gInstance.HHide();

        // Standing on a checkpoint, a give-up costs nothing and shows nothing.
        EventWinLevel.Trigger(17);
        EventWinLevel.Trigger(17);
        Assert.Equal((2, false), (Climb.GetCurrentLevel(), Climb.IsInStreak()));
        GiveUpALevel(expectBalloons: false);
        Assert.Equal((2, 2), (Climb.GetCurrentLevel(), Climb.GetCurrentHealth()));
    }

    [Fact]
    public void AReachedCheckpointShowsItsDotAndPaysOnceAcrossAKillOnItsRewardPopup()
    {
        using var device = new TestDevice { Clock = DateTimeOffset.Parse(ClimbDay) };
        NoLiveEventsAttribute.SwitchOff(device, except: "SCREW_UP_CALENDAR");
        int coins = 0;
        device.LaunchAndKill(() =>
        {
            AtHomeWithTheClimb();
            EventWinLevel.Trigger(17);
            Assert.False(Climb.CanNotification());
            EventWinLevel.Trigger(17);
            Assert.True(Climb.CanNotification());
            Driver.Until(() => Sight.Find("btnScrewUp/RedDot").Any(), "the red dot");

            coins = PersistentData.GetCoin();
            // Marks the popup as opened before, so that the tap leads straight to the ledges
            // without the tour and its lesson.
            Climb.SetOpenPopupFirstTime(false);
            Driver.Tap("btnScrewUp");
            Driver.Until(() => Sight.Find("Collect").Any(node => Sight.TapPoint(node) is not null), "the collect button");
            Driver.Wait(0.6f);
            var ledges = ScrewUp_UI_PopupMain.gInstance.MileStones.Where(marker => marker.CollectButton?.ActiveInHierarchy == true).ToList();
            Assert.NotEmpty(ledges);
            Assert.All(ledges, ledge => Assert.False(Sight.PixelRect(ledge.CollectButton!).Overlaps(Sight.PixelRect(ledge.LevelLabel)),
                $"The collect button covers the level of checkpoint {ledge.linkConfig!.level}."));
            Driver.Tap("Collect");
            // The launch is killed with the reward popup still up: the checkpoint no longer asks
            // to be collected, but the end of the coins' flight has not been waited for.
            Driver.Until<QPopupCollectRewardsFlyToButton>();
            Assert.False(Climb.CanNotification());
        });

        device.Launch(() =>
        {
            Driver.Boot();
            Driver.Until(() => Climb.IsInitialised, "the climb");
            Driver.Wait(3);
            // Exactly 100 more than before the tap: a reward lost in the kill would add 0, and one
            // paid again would add 200.
            Assert.Equal(coins + 100, PersistentData.GetCoin());
            Assert.True(Climb.IsCollectedLevel(2));
            Assert.False(Climb.CanNotification());

            UiPopupManager.Instance.HideAll();
            ScrewUp_UI_PopupMain.gInstance.SShow();
            Driver.Wait(1);
            Assert.DoesNotContain(Sight.Find("Collect"), node => Sight.TapPoint(node) is not null);
        });
    }

    [GameFact]
    [StartAt(ClimbDay)]
    public void ANewRunShowsItsCheckpointsUncollectedAgain()
    {
        AtHomeWithTheClimb();
        Climb.SetCollectedLevel(2);
        // Opening the popup once before the reset lets it draw checkpoint 2 as collected, so the
        // same instance has to redraw it afterwards.
        ScrewUp_UI_PopupMain.gInstance.SShow();
        ScrewUp_UI_PopupMain.gInstance.HHide();
        Climb.ResetEvent();
        ScrewUp_UI_PopupMain.gInstance.SShow();
        Assert.DoesNotContain(Sight.Find("Milestone/Reward/Collected"), node => node.ActiveInHierarchy);
    }

    /// <summary>
    /// Checkpoints lie 1,000 apart on the track whatever the levels between them: level 4 is two
    /// thirds of the way from 2 (at 1,000) to 5 (at 2,000), which gives 1,666.67.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0f)]
    [InlineData(1, 500f)]
    [InlineData(2, 1000f)]
    [InlineData(4, 1666.67f)]
    [InlineData(20, 5000f)]
    public void TheTrackPlacesClimbLevelsBetweenTheirCheckpointsAndBack(int level, float height)
    {
        ScrewUp_MilestonesConfig.Load()!.Check();
        Climb.InitConfig();
        Assert.Equal(height, ScrewUp_UI_PopupMain.GetPosition(level), 1);
        // The small addition keeps a height that was rounded down from being read as the level
        // below.
        Assert.Equal(level, ScrewUp_UI_PopupMain.GetLevelFromPosition(ScrewUp_UI_PopupMain.GetPosition(level) + 0.01f));
    }

    [GameTheory]
    [StartAt(ClimbDay)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(17)]
    [InlineData(20)]
    public void TheViewShowsTheClimberAndThreeWholeCheckpointsAtEveryLevelOfTheClimb(int level)
    {
        AtHomeWithTheClimb();
        Climb.SetLevel(level);
        Climb.ResetTempLevelMove();
        Climb.CheckCurrentMileStone();
        var popup = ScrewUp_UI_PopupMain.gInstance;
        popup.SShow();
        Driver.Wait(1);

        var view = Sight.PixelRect(popup.ScrollRect.Node);
        Assert.True(Within(view, popup.Character.Node), $"The climber at level {level} is cut by the view {view}.");
        // A checkpoint counts as shown if any part touches the view, so one that is cut at the
        // edge is in the list and fails the check for whole parts below.
        var shown = popup.MileStones.Where(marker => marker.ReadNodes.Any(part => Sight.PixelRect(part).Overlaps(view))).ToList();
        Assert.All(shown, marker => Assert.All(marker.ReadNodes, part =>
            Assert.True(Within(view, part), $"At level {level}, {part.Name} of checkpoint {marker.linkConfig!.level} is cut by the view.")));
        // The three shown start at the checkpoint below the climber, but no later than the third
        // from the end: level 3 gives steps 1, 2, 3, and level 17, above step 4 of 0 to 5, gives
        // 3, 4, 5.
        int under = Climb.GetMileStoneUnder(level).step;
        int[] expected = [.. Enumerable.Range(Math.Min(under, Climb.mileStoneConfigs.Length - 3), 3)];
        Assert.Equal(expected, shown.Select(marker => marker.linkConfig!.step));
        Assert.All(shown, marker => Assert.True(marker.Node.Opacity == 1, $"At level {level}, checkpoint {marker.linkConfig!.level} is faded."));
    }

    [GameFact]
    [StartAt(ClimbDay)]
    public void AClimbLiftsTheClimberOnScreenToItsNewPlaceAndTheViewMovesOnAtTheCheckpointItPasses()
    {
        AtHomeWithTheClimb();
        Climb.SetOpenPopupFirstTime(false);
        Climb.SetLevel(2);
        Climb.ResetTempLevelMove();
        // The reset at level 2 comes between the two SetLevel calls, so the popup has a climb from
        // 2 to 7 to play, past the checkpoint at 5.
        Climb.SetLevel(7);
        Climb.CheckCurrentMileStone();
        var popup = ScrewUp_UI_PopupMain.gInstance;
        popup.AnimateProgress();
        Driver.Wait(0.4f);
        var view = Sight.PixelRect(popup.ScrollRect.Node);
        // Screen Y grows downwards, so start minus a later value is positive when the climber has
        // risen.
        float start = Sight.PixelRect(popup.Character.Node).Max.Y;
        var heights = new List<float>();
        // A part may be hidden, on a fully faded checkpoint, outside the view or whole inside it;
        // only a visible part that crosses the edge fails.
        void NoLedgeIsSeenCut(string when) => Assert.All(popup.MileStones, marker => Assert.All(marker.ReadNodes, part =>
            Assert.True(!Sight.IsVisible(part) || marker.Node.Opacity == 0 || !Sight.PixelRect(part).Overlaps(view) || Within(view, part),
                $"{when}, {part.Name} of checkpoint {marker.linkConfig!.level} is seen cut by the view.")));

        // Runs for at least 240 frames, so that a quick arrival does not cut the check short, and
        // stops at 400 if level 7 is never shown.
        for (int frame = 0; frame < 400 && (popup.ShownLevel != 7 || frame < 240); frame++)
        {
            Driver.Wait(1 / 60f);
            Assert.True(Within(view, popup.Character.Node), $"The climber leaves the view at level {popup.ShownLevel}.");
            NoLedgeIsSeenCut($"At frame {frame}");
            if (popup.ShownLevel != 7)
                heights.Add(start - Sight.PixelRect(popup.Character.Node).Max.Y);
        }

        Driver.Wait(1);
        float end = start - Sight.PixelRect(popup.Character.Node).Max.Y;
        Assert.Equal(7, popup.ShownLevel);
        // More than half of the frames must rise, not all, since the view moving on at the
        // checkpoint lowers the climber on screen.
        Assert.True(heights.Zip(heights.Skip(1)).Count(pair => pair.Second > pair.First) > heights.Count / 2, "The climber hardly rises on screen.");

        // The view has moved on by exactly one checkpoint, and the climber stands that much lower on screen than on the track.
        float climbed = ScrewUp_UI_PopupMain.ToPixels(ScrewUp_UI_PopupMain.GetPosition(7) - ScrewUp_UI_PopupMain.GetPosition(2));
        Assert.Equal(climbed - ScrewUp_UI_PopupMain.StepPixels, end, 0.5f);
        Assert.All(popup.MileStones.Where(marker => marker.ReadNodes.Any(part => Sight.PixelRect(part).Overlaps(view))),
            marker => Assert.True(marker.Node.Opacity == 1, $"checkpoint {marker.linkConfig!.level} at rest is faded to {marker.Node.Opacity}"));
    }

    /// <summary>
    /// The tables break one rule each: a step number skipped, two checkpoints at the same level, a
    /// first step other than 0, and a reward of nothing.
    /// </summary>
    [Theory]
    [InlineData("""[{"step":0,"level":0},{"step":2,"level":3}]""")]
    [InlineData("""[{"step":0,"level":0},{"step":1,"level":0}]""")]
    [InlineData("""[{"step":1,"level":0}]""")]
    [InlineData("""[{"step":0,"level":0},{"step":1,"level":3,"rewards":[{"prizeType":"Coin","amount":0}]}]""")]
    public void ARemoteTableThatTheTrackCannotFollowIsRefused(string table)
    {
        var entries = Json.Read<ScrewUp_Core_MileStoneConfig[]>(table)!;
        Assert.Throws<InvalidDataException>(() => ScrewUp_MilestonesConfig.Validate("remote", entries));
    }

    [GameFact]
    [StartAt(ClimbDay)]
    public void ACheckpointIsCollectedOnceItIsReachedAndOnlyOnce()
    {
        (int ClimbLevel, int Checkpoint, bool IsCollected)[] cases =
        [
            (4, 5, false),
            (4, 3, false),
            (5, 5, true),
            (9, 5, false),
            (12, 2, true),
            (12, 9, true),
            (12, 9, false),
        ];

        AtHomeWithTheClimb();
        // The cases share one climb and depend on their order: at level 4, 5 is not reached and 3
        // is no checkpoint; 5 is taken at 5 and refused at 9; at 12 the passed 2 can still be
        // collected, and 9 only once.
        foreach (var (climbLevel, checkpoint, isCollected) in cases)
        {
            Climb.SetLevel(climbLevel);
            var collected = ScrewUpRules.Collect(checkpoint);

            Assert.True(isCollected == collected is not null, $"checkpoint {checkpoint} at {climbLevel}");
            if (collected is null)
                continue;

            Assert.True(Climb.IsCollectedLevel(checkpoint));
            Assert.Equal(Climb.GetMileStoneByLevel(checkpoint)!.rewards.Select(reward => (reward.prizeType, reward.amount)),
                collected.Owed.Select(reward => (reward.prizeType, reward.amount)));
            Assert.Equal(collected.Owed, OwedRewards.All);
            // Settling clears what is owed, since the next collected case expects the list to hold
            // its own rewards alone.
            OwedRewards.Settle(collected.Owed);
        }
    }

    private static bool Within(Rect view, Node node)
    {
        var area = Sight.PixelRect(node);
        return area.Min.X >= view.Min.X - 0.5f && area.Max.X <= view.Max.X + 0.5f && area.Min.Y >= view.Min.Y - 0.5f
            && area.Max.Y <= view.Max.Y + 0.5f;
    }

    // The first checkpoint has the shortest level and the last the longest; beside its Collect each must read whole, at the smallest
    // letter, and leave both of its ledge's screws in sight.
    [GameTheory]
    [StartAt(ClimbDay)]
    [InlineData(1)]
    [InlineData(-1)]
    public void ALedgesLevelBesideItsCollectReadsWholeAndLeavesItsScrewsInSightInEveryLanguage(int checkpoint)
    {
        AtHomeWithTheClimb();
        // Index 0 is the start, so 1 is the first real checkpoint, and -1 picks the last through
        // ^1.
        var entry = checkpoint > 0 ? Climb.mileStoneConfigs[checkpoint] : Climb.mileStoneConfigs[^1];
        // The lower checkpoints are marked as collected so that only one Collect button is left,
        // which the Single below requires.
        foreach (var below in Climb.mileStoneConfigs.Where(below => below.step > 0 && below.level < entry.level))
            Climb.SetCollectedLevel(below.level);
        Climb.SetOpenPopupFirstTime(false);
        Climb.SetLevel(entry.level);
        Climb.ResetTempLevelMove();
        Climb.CheckCurrentMileStone();
        Driver.Tap("btnScrewUp");
        Driver.Until(() => Sight.Find("Collect").Any(node => Sight.TapPoint(node) is not null), "the collect button");
        Driver.Wait(0.6f);
        var ledge = ScrewUp_UI_PopupMain.gInstance.MileStones.Single(marker => marker.CollectButton?.ActiveInHierarchy == true);
        Assert.Equal(entry.level, ledge.linkConfig!.level);

        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.1f);
            var level = ledge.LevelLabel.Get<Label>()!;
            var caption = ledge.CollectButton!.GetInChildren<Label>()!;
            Assert.All([level, caption], label => Assert.True(label is { Overflows: false, ShownSize: >= TextStyles.SmallestSize - 0.5f },
                $"In {language}, \"{label.Text}\" shows at {label.ShownSize:0} px."));
            var box = Sight.PixelRect(level.Node);
            // The label's box can be wider than its letters, so the text size is used, scaled to
            // the screen: a label 200 wide drawn at 100 px halves it, and a text of 60 by 20
            // covers 30 by 10.
            var shown = Rect.Around(box.Center, level.TextSize * (box.Width / level.Node.Width));
            Assert.False(shown.Overlaps(Sight.PixelRect(ledge.CollectButton!)), $"In {language}, Collect covers \"{level.Text}\".");
            Assert.All(ledge.Screws, screw => Assert.False(shown.Overlaps(Sight.PixelRect(screw)),
                $"In {language}, \"{level.Text}\" at {shown} covers a screw of its ledge at {Sight.PixelRect(screw)}."));
        }
    }

    private static void AtHomeWithTheClimb()
    {
        Stage.AtHome(17);
        Driver.Until(() => Climb.IsInitialised && Climb.IsActive(), "the climb to open");
        UiPopupManager.Instance.HideAll();
        Driver.Until<ScrewUp_UI_ButtonOpen>();
    }

    /// <summary>
    /// Gives up by letting the level's time run out. The ad and the warning may or may not come, so
    /// each gets two seconds to appear and is skipped otherwise; with expectBalloons false, two
    /// full seconds must pass without the climb's popup.
    /// </summary>
    private static void GiveUpALevel(bool expectBalloons = true)
    {
        if (Driver.TryUntil(() => Driver.Sees<SampleAdCard>(), 2))
            AdViewer.Watch();
        UiPopupManager.Instance.HideAll();
        GameController.Instance.PlayNormalLevel();
        Driver.Until(() => GameplayController.Instance.IsPlaying, "the level to start");
        Driver.Wait(0.6f);
        Session.TimeOut();
        Driver.Tap("GiveUp");
        if (Driver.TryUntil(() => Driver.Sees<WarningLoseRewardUI>(), 2))
            Driver.Tap("Leave");
        if (expectBalloons)
            Driver.Until<ScrewUp_UI_PopupMain>();
        else
            Assert.False(Driver.TryUntil(() => Driver.Sees<ScrewUp_UI_PopupMain>(), 2));
        UntilHome();
        // The popup closes here without a tap, and the callers read level and health only after it
        // has gone.
        Driver.Until(() => !Driver.Sees<ScrewUp_UI_PopupMain>(), "the balloons to pop");
    }
}
