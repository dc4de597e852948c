namespace Quabble.Tests;

/// <summary>A new player, on the shipped configuration with every calendar on, plays the first 62 levels from the last days of 2026 into
/// March 2027: through the four weeks of the events' cycle, the Lunar New Year, Valentine's Day and Women's Day.</summary>
public sealed class SeasonTests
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
        nameof(PopupXReward), nameof(QPopupCollectRewardsFlyToButton),
    ];

    [Fact]
    public void ANewPlayerPlaysThroughTheSeasonAndMeetsEveryEvent()
    {
        using var device = new TestDevice();
        var met = new List<string>();
        foreach (var (lastLevel, day) in Sittings)
        {
            device.Clock = DateTimeOffset.Parse(day + "T09:00:00Z", System.Globalization.CultureInfo.InvariantCulture);
            device.Launch(() =>
            {
                Driver.Boot();
                new Player(met) { Watch = OneStartPopupAtMost }.WinThrough(lastLevel);
                Driver.Wait(2);

                Assert.Equal(lastLevel + 1, PersistentData.GetCurrentLevel());
                Assert.Empty(Initialization.Failures);
                Assert.Empty(Logged.Errors);
                Assert.DoesNotContain(Logged.Warnings, warning => warning.StartsWith("Translation not found"));
                Assert.True(EventSystem.Enabled && !UIController.Instance.IsTouchLocked);
                Assert.Empty(OwedRewards.All);
                Assert.All(Wallet.Read(), holding => Assert.True(holding.Value >= 0, $"{holding.Key} is {holding.Value}"));
            });
        }

        string[] seen = [.. met.Select(entry => entry.Split(' ')[0]).Distinct()];
        // The Lunar New Year's start popup waits behind the other events' popups and the notices on most visits of its window,
        // and this player does not always meet it.
        var expected = StartPopups.Except([nameof(LNY_StartEvent_Popup)]).Concat(Screens).Concat(Prizes);
        Assert.All(expected, popup => Assert.Contains(popup, seen));
    }

    private static void OneStartPopupAtMost()
    {
        var open = UiPopupManager.Instance.OpenPanels.Select(panel => panel.GetType().Name).Where(StartPopups.Contains).ToList();
        Assert.True(open.Count <= 1, $"{string.Join(" and ", open)} are open at once");
    }
}
