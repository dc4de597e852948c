namespace Quabble.Shell;

/// <summary>A localized label that shows its text as it stands, without insert values.</summary>
public sealed class LocalizedText(TextStyle style, string key) : LocalizedTextUI(style, key)
{
    public override void Localize() => Show(Localization.Get(LocalizationKey));
}
