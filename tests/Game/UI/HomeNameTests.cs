namespace Quabble.Tests;

/// <summary>The names under the home screen's side buttons: in every language each fits its line at full size and says whose it is.</summary>
public sealed class HomeNameTests
{
    [GameFact]
    public void EveryButtonsNameFitsItsLineAndNoTwoButtonsShareOneInAnyLanguage()
    {
        var faults = new List<string>();
        foreach (string language in LocalizationController.ListLanguages)
        {
            LocalizationController.SelectLanguage(language);
            var names = UiMenu.SlotNames.Select(slot => (slot.Key, Name: Localization.Get(slot.Value))).ToList();
            foreach (var (slot, name) in names)
            {
                var label = new Label(HomeSideColumn.NameStyle, name).Within(HomeSideColumn.NameWidth);
                if (label is not { Overflows: false, ShownSize: >= 38 })
                    faults.Add($"In {language}, the name \"{name}\" of {slot} shows at {label.ShownSize:0} px.");
            }

            // A name that two buttons share, such as a bare "Sale", tells the player nothing about whose button it is.
            var shared = names.GroupBy(entry => entry.Name.ToUpperInvariant()).Where(group => group.Count() > 1)
                .Select(group => $"\"{group.First().Name}\" ({string.Join(", ", group.Select(entry => entry.Key))})");
            if (shared.Any())
                faults.Add($"In {language}, buttons share a name: {string.Join("; ", shared)}.");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
