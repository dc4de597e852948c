namespace Quabble.Tests;

/// <summary>
/// The level-start popup while the crown tournament runs, with the airship race's banner under the streak: the bubble that the streak's
/// info button opens covers no text or picture of the popup, and its own text reads at the game's smallest letter size, in every language.
/// </summary>
public sealed class CrownRushBubbleRoomTests
{
    private const float SmallestLetters = 38;

    [GameFact]
    [StartAt("2026-12-29T12:00:00Z")]
    public void TheStreaksBubbleCoversNothingOfTheLevelStartPopupInAnyLanguage()
    {
        Stage.AtHome(30);
        Driver.Until(() => GameEventManager.CrownTournamentManager is { IsInitialised: true } tournament && tournament.IsActive(), "the tournament");
        UiPopupManager.Instance.HideAll();
        CrownRushSystem.SetOpenFirstTime(true);
        CrownRushSystem.IncreaseStreak();
        PopupStartGame.gInstance.SShow();
        Driver.Wait(1);
        var dialog = Sight.All<CrownTournament_UI_CrownRushDialog>().Single();
        Assert.True(Sight.All<AirshipRace_UI_BannerStartGame>().Any(), "The race's banner is not on the popup.");

        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            Driver.Tap("CrownTournamentInfo");
            Driver.Wait(0.7f);
            var bubble = Sight.PixelRect(dialog.Bubble);
            Assert.All(dialog.Bubble.GetAllInChildren<Label>(), label =>
                Assert.True(label is { Overflows: false, ShownSize: >= SmallestLetters }, $"In {language}, \"{label.Text}\" shows at {label.ShownSize:0} px."));

            var popup = PopupStartGame.gInstance.Node;
            var others = popup.GetAllInChildren<Label>().Select(label => label.Node)
                .Concat(popup.GetAllInChildren<Image>().Where(image => image.Sprite?.Path.StartsWith("fx/", StringComparison.Ordinal) != true).Select(image => image.Node))
                .Where(node => Sight.IsVisible(node) && !IsIn(node, dialog.Bubble.Parent!));
            Assert.All(others, node => Assert.False(Sight.PixelRect(node).Overlaps(bubble),
                $"In {language}, the bubble {bubble} covers {node.Name} at {Sight.PixelRect(node)}."));
            Driver.Until(() => !dialog.Bubble.ActiveInHierarchy, "the bubble to close");
        }
    }

    private static bool IsIn(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }
}
