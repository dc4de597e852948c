/*
 * The drop-down knows a language only by its index. The options come from OwnNames and the choice
 * is looked up in ListLanguages, so both lists must keep the same order.
 */
namespace Quabble.Shell;

/// <summary>Makes the drop-down on its node the choice of language.</summary>
public sealed class DropDownLocalization : Component
{
    private Dropdown dropdown => Node.Require<Dropdown>();

    protected override void Awake() =>
        dropdown.ValueChanged += index => LocalizationController.SelectLanguage(LocalizationController.ListLanguages[index]);

    protected override void Start()
    {
        dropdown.Options = LocalizationController.OwnNames;
        // IndexOf gives -1 for a stored language that is not listed, which Max turns into 0,
        // English. Setting it without notifying keeps Start from selecting a language.
        dropdown.SetValueWithoutNotify(Math.Max(LocalizationController.ListLanguages.ToList().IndexOf(LocalizationController.UserLanguage.Value), 0));
    }
}
