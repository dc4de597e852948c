/*
 * Shows a validator's name and a coloured verdict, both read in Set, so a later change appears
 * only after another Set.
 */
namespace Vexa;

/// <summary>One validator's line: its name, and whether it holds.</summary>
public sealed class ValidatorElement : Component
{
    private readonly Label txtName = new(OverlayKit.Text);
    private readonly Label txtStatus = new(OverlayKit.Text);

    /// <summary>
    /// The cases are tried in order: a valid check is green whatever its level, and a failed one is
    /// red unless its level is None or Warning.
    /// </summary>
    public void Set(IValidator validator)
    {
        txtName.Text = validator.Name;
        (txtStatus.Text, txtStatus.Color) = validator switch
        {
            { IsValid: true } => ("Valid", OverlayKit.Green),
            { Level: EValidatorLevel.None } => ("Invalid", Color.White),
            { Level: EValidatorLevel.Warning } => ("Invalid", OverlayKit.Yellow),
            _ => ("Invalid", OverlayKit.Red),
        };
    }

    protected override void Build() => OverlayKit.Pair(this, txtName, txtStatus);
}
