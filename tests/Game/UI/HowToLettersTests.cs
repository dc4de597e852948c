/*
 * Opens one event's how-to over the home screen and reads its lines in every language the game
 * lists. The switch pairs each name with a popup and the key prefix of its lines, and the prefix
 * then picks those lines out of all the popup's labels. The popup stays open while the language
 * changes beneath it, so the lines must fit themselves anew each time. Faults are gathered and
 * asserted once at the end, so one run names every language that fails.
 */
namespace Quabble.Tests;

/// <summary>
/// A how-to's lines stand one under another, each beside its picture: in every language they read at one letter size, that of the
/// line that had to shrink most, and none of them overflows or stands out of its row.
/// </summary>
public sealed class HowToLettersTests
{
    [GameTheory]
    [StartAt("2026-12-29T09:00Z")]
    [InlineData("the climb")]
    [InlineData("the crown tournament")]
    [InlineData("the win tournament")]
    [InlineData("the race")]
    [InlineData("the lava quest")]
    [InlineData("the pass")]
    [InlineData("the collector")]
    [InlineData("the collector's Special run")]
    [InlineData("bingo")]
    public void EveryLineOfAHowToReadsAtOneLetterSizeInEveryLanguage(string howTo)
    {
        Stage.AtHome(30);
        Driver.Wait(1);
        // Whatever popup the home screen has opened by itself is cleared away, so that the how-to
        // is shown alone.
        UiPopupManager.Instance.HideAll();
        Driver.Wait(0.5f);
        (Popup popup, string prefix) = howTo switch
        {
            "the climb" => ((Popup)ScrewUp_UI_PopupTutorial.gInstance, "ScrewUp.Tutorial."),
            "the crown tournament" => (CrownTournament_UI_PopupTutorial.gInstance, "CrownTournament.Tutorial."),
            "the win tournament" => (WinTournament_UI_PopupInfo.gInstance, "WinTournament.Info."),
            "the race" => (AirshipRace_UI_PopupTutorial.gInstance, "AirshipRace.Tutorial."),
            "the lava quest" => (LavaQuest_Tut_Popup.gInstance, "LavaQuest.Tutorial."),
            "the collector" => (ScrewCollector_Help_Popup.gInstance, "ScrewCollector.Help."),
            "the collector's Special run" => (ScrewCollector_Help_Popup_Special.gInstance, "ScrewCollector.Help."),
            "bingo" => (BingoEvent_Info_Popup.gInstance, "BingoEvent.Info."),
            _ => (BattlePass_UI_PopupTutorial.gInstance, "BattlePass.Tutorial."),
        };
        // The pass is reached through the switch's default, so a new how-to needs an arm of its
        // own or it would test the pass again.
        popup.SShow();
        Driver.Wait(1);

        var faults = new List<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Wait(0.2f);
            // The title shares the prefix but may have a size of its own, so it is left out.
            var lines = popup.Node.GetAllInChildren<QLocalizedLabel>()
                .Where(label => label.LocalizationKey.StartsWith(prefix, StringComparison.Ordinal) && !label.LocalizationKey.EndsWith(".Title", StringComparison.Ordinal))
                .ToList();
            // A wrong prefix would match no lines, and this count stops the test before it passes
            // or compares nothing.
            Assert.InRange(lines.Count, 3, 4);
            float smallest = lines.Min(line => line.ShownSize), largest = lines.Max(line => line.ShownSize);
            // Sizes may differ by half a pixel: 30 and 30.4 pass as one size, 30 and 31 do not.
            if (largest - smallest > 0.5f || lines.Any(line => line.Overflows || OutOfRow(line)))
                faults.Add($"In {language}: " + string.Join(", ", lines.Select(line => $"{line.LocalizationKey} {line.ShownSize:0}{(line.Overflows ? " overflowing" : "")}{(OutOfRow(line) ? $" {line.TextSize.Y:0} px tall in a row of {line.Node.Parent!.Height:0}" : "")}")));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The row is the label's parent, so a line counts as out of it when its text is taller than
    /// that node.
    /// </summary>
    private static bool OutOfRow(Label line) => line.TextSize.Y > line.Node.Parent!.Height;
}
