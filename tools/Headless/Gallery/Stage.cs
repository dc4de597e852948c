namespace Quabble.Headless;

/// <summary>Starting points that gallery entries and tests share.</summary>
public static class Stage
{
    public static void SetLanguage(string language) => Prefs.SetString("UserLanguage", Json.Write(language));
}
