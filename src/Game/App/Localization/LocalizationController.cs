namespace Quabble.Shell;

/// <summary>Keeps the player's language, and applies it at every start.</summary>
public sealed class LocalizationController : InitObject
{
    public static readonly PlayerPrefsValue<string> UserLanguage = new(nameof(UserLanguage), Localization.DefaultLanguage);

    /// <summary>These are also the column names of the text sheets.</summary>
    public static readonly IReadOnlyList<string> ListLanguages =
        ["English", "Japanese", "Korean", "Italian", "Spanish", "German", "French", "Polish", "Portuguese", "Chinese", "Vietnamese"];

    /// <summary>Each language as its own speakers call it, in the order of <see cref="ListLanguages"/>: the choice a player looks for.</summary>
    public static readonly IReadOnlyList<string> OwnNames =
        ["English", "日本語", "한국어", "Italiano", "Español", "Deutsch", "Français", "Polski", "Português", "中文", "Tiếng Việt"];

    public static void SelectLanguage(string language)
    {
        if (!ListLanguages.Contains(language))
            return;

        UserLanguage.Value = language;
        Localization.Language = language;
    }

    public static void InitLocalization()
    {
        Localization.Read();
        SelectLanguage(UserLanguage.HasKey ? UserLanguage.Value : Localization.DefaultLanguage);
    }

    public override void Init(float offlineSeconds) => InitLocalization();
}
