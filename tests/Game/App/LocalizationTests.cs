/*
 * Checks the translation sheets themselves and the lookup, labels and number formats built on
 * them. The first test reads each .tsv sheet under "text" as raw rows, so it fails on a faulty
 * sheet without any screen being opened. The others select a language through
 * LocalizationController and compare what labels, Localization and QGameReward then write.
 */
using System.Text.RegularExpressions;

namespace Quabble.Tests;

public sealed class LocalizationTests
{
    [GameFact]
    public void Every_key_is_in_one_sheet_with_all_languages_and_the_same_placeholders()
    {
        // One set serves all sheets, so a key repeated in a different sheet fails as well.
        var keys = new HashSet<string>();
        foreach (string sheet in Resources.List("text", ".tsv"))
        {
            string[][] rows =
                [.. Resources.Text(sheet + ".tsv")!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'))];
            Assert.Equal(["Key", .. LocalizationController.ListLanguages], rows[0]);
            Assert.All(rows.Skip(1), row =>
            {
                Assert.True(keys.Add(row[0]), $"{row[0]} is written twice");
                // Only filled cells are counted, so a blank translation fails just as a missing
                // column does.
                Assert.True(row.Count(cell => cell.Length > 0) == rows[0].Length, $"{row[0]} lacks a language");
                // Column 1, the first language, is the reference for the languages after it.
                Assert.All(row.Skip(2), text => Assert.Equal(Placeholders(row[1]), Placeholders(text)));
            });
        }

        // The pattern stops after the first digit, so "{0}" and "{0:N0}" both give "{0". Sorting
        // lets a translation reorder its placeholders, but a repeated one must be repeated in each
        // language.
        static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, @"\{\d").Select(match => match.Value).Order();
    }

    [GameFact]
    public void Labels_follow_the_language_with_their_values_and_an_unknown_language_is_ignored()
    {
        var label = Scene.Add(Ui.Text("Gameplay.Level", TextStyles.Body, 7));
        Assert.Equal("Level 7", label.Text);

        LocalizationController.SelectLanguage("French");
        // The unknown name must leave both the shown text and the stored choice on French.
        LocalizationController.SelectLanguage("Klingon");

        Assert.Equal("Niveau 7", label.Text);
        Assert.Equal("French", LocalizationController.UserLanguage.Value);
    }

    [GameTheory]
    [InlineData("English", "12,500")]
    [InlineData("German", "12.500")]
    [InlineData("French", "12\u00A0500")]
    public void A_count_groups_its_thousands_as_its_language_writes_them(string language, string expected)
    {
        LocalizationController.SelectLanguage(language);

        Assert.Equal(expected, Localization.Number(12500));
    }

    [GameTheory]
    [InlineData("English", "20,000", "1,000", "x2")]
    [InlineData("German", "20.000", "1.000", "x2")]
    [InlineData("Polish", "20\u00A0000", "1\u00A0000", "x2")]
    [InlineData("Japanese", "20,000", "1,000", "x2")]
    public void A_rewards_count_is_written_as_its_language_writes_counts_and_a_booster_keeps_its_small_x(
        string language, string coins, string tickets, string booster)
    {
        LocalizationController.SelectLanguage(language);

        Assert.Equal(
            (coins, tickets, booster),
            (new QGameReward(eGameReward.Coin, 20000).GetAmountString(), new QGameReward(eGameReward.Ticket, 1000).GetAmountString(),
                new QGameReward(eGameReward.Hammer, 2).GetAmountString()));
    }

    [GameFact]
    public void A_missing_key_shows_itself_and_too_few_values_leave_the_text_unformatted()
    {
        // The missing key doubles as a format with two placeholders. One value cannot fill it, so
        // it must come back raw, with only the missing key logged.
        Assert.Equal("{0} of {1}", Localization.Get("{0} of {1}", 3));
        Assert.Equal(["Translation not found: {0} of {1} (English)."], Logged.Warnings);
    }
}
