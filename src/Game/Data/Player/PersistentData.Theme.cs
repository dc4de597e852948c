namespace Quabble.Data;

// The player's switch for the seasonal theme.
public static partial class PersistentData
{
    public static event Action? OnEnableThemeEvent;

    /// <summary>One switch for each theme and year, chosen at first use, when the cached remote values are in.</summary>
    public static PlayerPrefsValue<bool> EnableTheme =>
        field ??= new($"EnableTheme_{RemoteConfigControl.themeGame}_{Clock.Now.Year}", true);

    public static bool IsForceEnableTheme() => RemoteConfigControl.themeGame != ThemeType.Default;

    public static bool IsEnableThemeEvent() => EnableTheme.Value && IsForceEnableTheme();

    public static void ThemeEventChangeState()
    {
        EnableTheme.Value = !EnableTheme.Value;
        OnEnableThemeEvent?.Invoke();
    }
}
