namespace Quabble.Shell;

/// <summary>Makes the drop-down on its node the choice of language.</summary>
public sealed class DropDownLocalization : Component
{
    private Dropdown dropdown => Node.Require<Dropdown>();

    protected override void Awake() => dropdown.ValueChanged += index => LocalizationController.SelectLanguage(dropdown.Options[index]);

    protected override void Start()
    {
        dropdown.Options = LocalizationController.ListLanguages;
        dropdown.SetValueWithoutNotify(Math.Max(dropdown.Options.ToList().IndexOf(LocalizationController.UserLanguage.Value), 0));
    }
}
