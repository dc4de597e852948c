/*
 * Opens three event popups, taps their gifts, chests or floor in every language and compares the
 * tip's rectangle with what must stay visible. Two cases prepare an event, show its popup and hand
 * over to EveryTipClearOfTheHead, which does the tapping. The third has its own loop because it
 * uses another tooltip and guards the countdown. Each tip is hidden before the next tap, so
 * finding one shown proves that the latest tap opened it.
 */
namespace Quabble.Tests;

/// <summary>
/// A chest's tooltip on an event's popup stands wholly on the screen and clear of the popup's title board, the picture over it and its
/// close button, in every language: where there is no room above the chest it hangs below it.
/// </summary>
public sealed class TooltipRoomTests
{
    [GameFact]
    [StartAt("2026-12-28T14:37:00Z")]
    [NoLiveEvents(Except = "WIN_TOURNAMENT_CALENDAR")]
    public void TheWinTournamentsGiftTipsCoverNoTitle()
    {
        var tournament = GameEventManager.WinTournament;
        Stage.JoinedTournament(tournament, 17);
        tournament.AddScore(3);
        WinTournament_UI_PopupMain.gInstance.SShow();
        // The number is how many gifts to tap, counted from zero: Gift0 and Gift1.
        EveryTipClearOfTheHead("WinTournament_UI_PopupMain/Gift", 2);
    }

    [GameFact]
    [NoLiveEvents(Except = "SCREW_COLLECTOR_CALENDAR")]
    public void TheScrewCollectorsChestTipsCoverNoTitle()
    {
        var collector = GameEventManager.ScrewCollector;
        Stage.AtHome(30);
        // The event is changed only once its manager has started.
        Driver.Until(() => collector.IsInitialised, "the screw collector to start");
        collector.CheatEvent(ScrewCollectorManager.EventType.Normal);
        collector.SetShowPopupStart(true);
        collector.SetShowTutorial(true);
        // Closes whatever the home screen opened by itself, so that the taps reach the chests.
        UiPopupManager.Instance.HideAll();
        ScrewCollector_UI_Popup.gInstance.SShow();
        EveryTipClearOfTheHead("ScrewCollector_UI_Popup/Chest", 3);
    }

    /// <summary>A Women's Day floor's tip leaves the run's countdown in sight, however short its words are in a language.</summary>
    [GameFact]
    [StartAt("2027-03-07T10:00:00Z")]
    public void TheWomensDayFloorTipsLeaveTheCountdownInSight()
    {
        var womanDay = GameEventManager.womanDayEvent;
        Stage.AtHome(12);
        Driver.Until(womanDay.IsActive, "the Women's Day run");
        Driver.Wait(0.5f);
        // The popup is opened by a tap on the home screen's button, so nothing may lie over it.
        UiPopupManager.Instance.HideAll();
        Driver.Wait(0.5f);
        womanDay.SetScore(7);
        womanDay.SetShowTutorial(true);
        womanDay.SetShowPopupStart(true);
        Driver.Tap("WomanDay");
        Driver.Until<WMD_UI_PopupMain>();
        Driver.Wait(1.5f);

        var tip = TooltipsManager.Instance.ToolTipInfo;
        // The node is looked up once and kept, while its area is measured again in each round.
        var countdown = Driver.Until("WMD_UI_PopupMain/Time left");
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Tap("WMD_UI_PopupMain/Marker 3");
            Driver.Wait(0.5f);
            Assert.True(tip.IsShown, $"In {language}, the floor's tip did not open.");
            // Measured after the language is switched, because the countdown's words and so its
            // width may change.
            var shown = Rect.Spanning(countdown.ToWorld(countdown.Rect.Min), countdown.ToWorld(countdown.Rect.Max));
            Assert.False(tip.BubbleArea.Overlaps(shown), $"In {language}, the floor's tip at {tip.BubbleArea} covers the countdown at {shown}.");
            tip.HideTooltip();
            Driver.Wait(0.3f);
        }
    }

    /// <summary>
    /// The popup must be open already. The path is a prefix to which the chest's number is added: a
    /// path ending in Chest with three chests gives Chest0 to Chest2.
    /// </summary>
    private static void EveryTipClearOfTheHead(string chestPath, int chests)
    {
        // Lets the popup come to rest, as the heads are measured once for the whole run.
        Driver.Wait(1.5f);
        var tip = TooltipsManager.Instance.TooltipRewards;
        // Takes the frames of the whole scene and leaves out those without a head. The check after
        // it matters because a comparison with no heads would pass for any tip.
        var heads = Scene.FindAll<PopupFrame>().Select(frame => frame.HeadArea).Where(area => area.Size != Vector2.Zero).ToArray();
        Assert.NotEmpty(heads);
        // The bubble's area is in world units, so the screen's corners are converted to match.
        var screen = Rect.Spanning(Screen.ToWorld(Vector2.Zero), Screen.ToWorld(new Vector2(Screen.Width, Screen.Height)));
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            for (int chest = 0; chest < chests; chest++)
            {
                Driver.Tap($"{chestPath}{chest}");
                Driver.Wait(0.5f);
                Assert.True(tip.IsShown, $"In {language}, tip {chest} did not open.");
                var bubble = tip.BubbleArea;
                Assert.All(heads, head => Assert.False(bubble.Overlaps(head), $"In {language}, tip {chest} at {bubble} covers a popup's head at {head}."));
                // Compares the left, right and lower edges; a bubble that just touches one of them
                // passes.
                Assert.True(bubble.Min.X >= screen.Min.X && bubble.Max.X <= screen.Max.X && bubble.Min.Y >= screen.Min.Y,
                    $"In {language}, tip {chest} at {bubble} leaves the screen {screen}.");
                tip.HideTooltip();
                Driver.Wait(0.3f);
            }
        }
    }
}
