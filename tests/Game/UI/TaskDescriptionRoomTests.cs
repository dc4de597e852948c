namespace Quabble.Tests;

/// <summary>Wherever a task's description shows, every kind's text in every language reads at the game's smallest letter size.</summary>
public sealed class TaskDescriptionRoomTests
{
    private const float SmallestLetters = 38;

    public static readonly TheoryData<string, float, int> Rooms = new()
    {
        { "a seasonal quest's row", SeasonalQuest_UI_Item.DescriptionWidth, SeasonalQuest_UI_Item.DescriptionLines },
        { "an achievement's row", Achievement_UI_Item.DescriptionWidth, 2 },
        { "a banner", NoticeView.DescriptionWidth, NoticeView.DescriptionLines },
    };

    [GameTheory]
    [MemberData(nameof(Rooms))]
    public void EveryTasksDescriptionFitsInEveryLanguage(string place, float width, int lines)
    {
        var kinds = Enum.GetValues<TaskType>().Select(TaskAsset.GetTaskAsset).OfType<TaskAsset>().ToArray();
        Assert.Equal(Enum.GetValues<TaskType>().Length, kinds.Length);
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            string[] texts = [.. kinds.Select(kind => Localization.Get(kind.des, 300)), Localization.Get("SeasonalQuest.WinToday")];
            foreach (string text in texts)
            {
                var label = new Label(TextStyles.CardSmall, text).Within(width, lines);
                Assert.True(label is { Overflows: false, ShownSize: >= SmallestLetters },
                    $"In {language}, \"{text}\" shows at {label.ShownSize:0} px in {place}.");
            }
        }
    }
}
