/*
 * Drives a text field and a dropdown as a player would, by taps and keys, and collects what their
 * callbacks report in one list, so that a missing, extra or misplaced report fails the comparison.
 */
namespace Quabble.Tests;

public class ControlTests
{
    private readonly Node screen = Scene.Add(new Canvas(0)).Node;
    private readonly List<string> events = [];

    [GameFact]
    public void AFieldEditsAtItsCaretWithinItsLimits()
    {
        var field = screen.Add(Ui.TextField("Name", 600));
        (field.MaxLength, field.Accepts) = (6, letter => letter.Value != '!');
        field.Submitted += events.Add;

        Driver.Tap("Name");
        Driver.Type("<b>!\t😀\b");
        Keyboard.Report(KeyCode.Home);
        Keyboard.Report(KeyCode.Delete);
        // So far "<b>" was typed, "!" refused, the emoji erased whole by one backspace, and "<"
        // deleted from the front. "Việt" goes in before "b>" and reaches the limit of 6, so " Nam"
        // is refused and the line break submits.
        Driver.Type("Việt Nam\n");

        Assert.Equal(["Việtb>"], events);
        Assert.Null(Keyboard.Focus);
    }

    [GameFact]
    public void APressElsewhereOrHidingTheFieldEndsTheEdit()
    {
        var field = screen.Add(Ui.TextField("Name", 600));
        field.EditEnded += events.Add;

        Driver.Tap("Name");
        Driver.Type("a");
        Driver.Tap(100, 100);
        Driver.Tap("Name");
        field.SetActive(false);
        // Showing the field again must not bring its focus back.
        field.SetActive(true);

        Assert.Equal(["a", "a"], events);
        Assert.False(field.IsFocused);
    }

    [GameFact]
    public void ADropDownReportsOnlyAChangeByThePlayerAndClosesOnATapOutside()
    {
        var dropdown = screen.Add(Ui.Dropdown("Language", 500, LocalizationController.ListLanguages));
        dropdown.ValueChanged += index => events.Add(dropdown.Options[index]);
        // Set by code, so it must not appear among the events.
        dropdown.SetValueWithoutNotify(1);

        Driver.Tap("Language");
        Driver.Tap(100, 100);
        Assert.False(dropdown.IsOpen);

        Driver.Tap("Language");
        Driver.Tap("Vietnamese");
        Assert.Equal(["Vietnamese"], events);
        // Only the chosen name is left in sight, so the list has closed.
        Assert.Equal(["Vietnamese"], Sight.Texts());
    }
}
