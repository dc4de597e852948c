namespace Quabble.Engine;

/// <summary>The installation's settings: assets/settings.json, overridden key by key by settings.json in the data folder.</summary>
public static class Settings
{
    private static SettingsFile? file;

    private static SettingsFile File => file ??= new SettingsFile("settings");

    /// <summary>Converts on every call, so per-frame code keeps the result.</summary>
    public static T Get<T>(string key, T fallback) => File.Get(key, fallback);

    /// <summary>One text of a table of texts, read without converting the table: see <see cref="SettingsFile.GetEntry"/>.</summary>
    public static string? GetEntry(string key, string entry) => File.GetEntry(key, entry);

    /// <summary>Sets a key for the rest of this run only.</summary>
    public static void Override(string key, object value) => File.Override(key, value);

    internal static void Reload() => file = null;
}
