namespace Quabble.Shell;

/// <summary>
/// The usual localized label. It has its text from the moment it wakes, and while its key is empty it keeps the text it has.
/// </summary>
public class QLocalizedLabel(TextStyle style, string key = "") : LocalizedLabelBase(style, key)
{
    /// <summary>The last text that localizing produced.</summary>
    public string FinalText { get; private set; } = "";

    public override void Localize()
    {
        if (!string.IsNullOrWhiteSpace(LocalizationKey))
            base.Localize();
    }

    protected override void Awake() => Follow();

    protected override void Show(string text) => base.Show(FinalText = text);
}
