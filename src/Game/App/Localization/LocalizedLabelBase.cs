namespace Quabble.Shell;

/// <summary>A label that shows the text of a key, with its insert values, and shows it again whenever the language changes.</summary>
public abstract class LocalizedLabelBase(TextStyle style, string key) : Label(style)
{
    public event Action? onLocalize;

    public string LocalizationKey { get; set; } = key;

    public object?[] insertValues { get; set; } = [];

    public virtual void Localize() => Show(Localization.Get(LocalizationKey, insertValues));

    public void SetKey(string key)
    {
        LocalizationKey = key;
        Localize();
    }

    public void SetValue(object? value) => SetValues(value);

    public void SetValues(params object?[] values)
    {
        insertValues = values;
        Localize();
    }

    protected void Follow()
    {
        Localize();
        Localization.LanguageChanged += Localize;
    }

    protected virtual void Show(string text)
    {
        Text = text;
        onLocalize?.Invoke();
    }

    protected override void OnDestroy()
    {
        Localization.LanguageChanged -= Localize;
        base.OnDestroy();
    }
}
