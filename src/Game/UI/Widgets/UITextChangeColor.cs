namespace Quabble.UI;

/// <summary>A text with one look for enabled and another for disabled.</summary>
public sealed class UITextChangeColor : Label
{
    private readonly TextStyle enabledStyle;
    private readonly TextStyle disabledStyle;

    public UITextChangeColor(TextStyle enabled, TextStyle disabled) : base(enabled) => (enabledStyle, disabledStyle) = (enabled, disabled);

    public void Enable(bool enable) => Style = enable ? enabledStyle : disabledStyle;
}
