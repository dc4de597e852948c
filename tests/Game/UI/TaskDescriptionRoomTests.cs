/*
 * Looks at the descriptions in two ways. One case lays out each text in a label with the width and
 * line count of each place, without opening a screen. The other opens the achievements list,
 * scrolls through it and reads the size at which each row is really drawn. Both go through all the
 * listed languages.
 */
namespace Quabble.Tests;

/// <summary>Wherever a task's description shows, every kind's text in every language reads at the game's smallest letter size.</summary>
public sealed class TaskDescriptionRoomTests
{
    /// <summary>
    /// A label shrinks its text to fit, so a text can stay within its room and still fail by
    /// falling below this size.
    /// </summary>
    private const float SmallestLetters = 38;

    /// <summary>
    /// Widths come from the views themselves and follow their layout; the achievement row's two
    /// lines are written here and must be kept in step by hand.
    /// </summary>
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
        // OfType drops kinds without an asset, so the counts are compared to keep such a kind from
        // going unmeasured.
        Assert.Equal(Enum.GetValues<TaskType>().Length, kinds.Length);
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            // A text with a number in it is measured with the three digits of 300. The last text
            // belongs to no task kind, so it is added by hand.
            string[] texts = [.. kinds.Select(kind => Localization.Get(kind.des, 300)), Localization.Get("SeasonalQuest.WinToday")];
            foreach (string text in texts)
            {
                var label = new Label(TextStyles.CardSmall, text).Within(width, lines);
                Assert.True(label is { Overflows: false, ShownSize: >= SmallestLetters },
                    $"In {language}, \"{text}\" shows at {label.ShownSize:0} px in {place}.");
            }
        }
    }

    // A row whose words shrink to fit reads as less than its neighbours: every achievement's description, at each of its milestones
    // the list shows, is set at the one size in each language.
    [GameFact]
    public void EveryAchievementsRowIsSetAtItsNeighboursSizeInEveryLanguage()
    {
        Stage.AtHome(25);
        Driver.Wait(2);
        TasksManager.UpdateProgressTasks(TaskType.Use_Coins, 2000, -1);
        // The progress just made can raise banners, which are waited out before the popup is
        // opened.
        Driver.Until(() => !Driver.Sees<NoticeAchievement>(), "the banners to go", 30);
        Driver.Tap("DailyReward");
        Driver.Until<Progress_Rewards_UI_Popup>();
        Driver.Wait(1);
        var list = Sight.All<Achievement_UI_Popup>().Single().List;
        var faults = new List<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            // Keyed by text, so a row seen at several scroll positions counts once, with the size
            // last read.
            var rows = new Dictionary<string, float>();
            // Nine positions from top to end. An eighth is exact in binary, so the sum reaches 1
            // and the last rows are seen.
            for (float part = 0; part <= 1; part += 0.125f)
            {
                list.Offset = list.MaxOffset * part;
                Driver.Wait(0.1f);
                foreach (var label in Sight.All<Achievement_UI_Item>().SelectMany(item => item.Node.GetAllInChildren<Label>())
                             .Where(label => label.Style == TextStyles.CardSmall && label.Text.Length > 0))
                    rows[label.Text] = label.ShownSize;
            }

            // An empty or barely filled list would otherwise pass without a fault.
            Assert.True(rows.Count > 10, $"In {language}, only {rows.Count} rows were seen.");
            // The largest row is the measure for its language. Half a pixel is allowed: beside 40,
            // a row at 39.5 passes and one at 39.4 is a fault.
            float size = rows.Values.Max();
            faults.AddRange(rows.Where(row => row.Value < size - 0.5f).Select(row => $"In {language}, \"{row.Key}\" is set at {row.Value:0.0} px beside {size:0.0}."));
        }

        // Faults are gathered over all languages first, so one run names every row concerned.
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
