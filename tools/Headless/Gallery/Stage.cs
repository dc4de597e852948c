namespace Quabble.Headless;

/// <summary>Starting points that gallery entries and tests share.</summary>
public static class Stage
{
    public static readonly string[] Languages =
        ["English", "Japanese", "Korean", "Italian", "Spanish", "German", "French", "Polish", "Portuguese", "Chinese", "Vietnamese"];

    public static void SetLanguage(string language) => Prefs.SetString("UserLanguage", Json.Write(language));
}
