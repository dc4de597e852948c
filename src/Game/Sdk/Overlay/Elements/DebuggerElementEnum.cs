/*
 * Offers an enumeration's values in a drop-down, with the chosen name beside it. Init fills
 * enumValues and the options in the same order, so an index means the same in both; before Init,
 * GetSelectedEnum gives null.
 */
using Quabble.UI;

namespace Vexa;

/// <summary>A drop-down over the values of an enumeration.</summary>
public sealed class DebuggerElementEnum : Component
{
    private const float DropdownWidth = OverlayKit.LineWidth / 2;

    private readonly Dropdown dropdown = Ui.Dropdown("Values", DropdownWidth);
    private readonly Label selectedName = new(OverlayKit.Text);
    private List<Enum> enumValues = [];

    public void Init(Enum value)
    {
        // Order compares signed values, so a member of -1 comes before 0, where Enum.GetValues
        // puts it last.
        enumValues = [.. Enum.GetValues(value.GetType()).Cast<Enum>().Order()];
        dropdown.Options = [.. enumValues.Select(member => member.ToString())];
        // Sets the value without raising ValueChanged, so the label is written separately below.
        dropdown.SetValueWithoutNotify(enumValues.IndexOf(value));
        selectedName.Text = value.ToString();
    }

    public void Dropdown_IndexChanged(int index)
    {
        if (enumValues.ElementAtOrDefault(index) is { } chosen)
            selectedName.Text = chosen.ToString();
    }

    public Enum? GetSelectedEnum() => enumValues.ElementAtOrDefault(dropdown.Value);

    protected override void Build()
    {
        dropdown.ValueChanged += Dropdown_IndexChanged;
        Node.With(new Row(OverlayKit.Gap)).Holding(dropdown, selectedName.Within(DropdownWidth - OverlayKit.Gap));
    }
}
