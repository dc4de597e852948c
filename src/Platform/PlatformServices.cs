namespace Quabble.Platform;

/// <summary>The outside services that the game talks to. Each starts as its local stand-in; a port puts the real one here.</summary>
public static class PlatformServices
{
    public static IAdMediation AdMediation { get; set; } = new LocalAdMediation();

    public static IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IAttribution Attribution { get; set; } = new LocalAttribution();

    public static ICrashReporter CrashReports { get; set; } = new LocalCrashReporter();

    public static IDirectAdNetwork DirectAds { get; set; } = new LocalDirectAdNetwork();

    public static IHaptics Haptics { get; set; } = new LocalHaptics();

    public static ILinkOpener Links { get; set; } = new LocalLinkOpener();

    public static ILocalNotifications Notifications { get; set; } = new LocalNotifications();

    public static IRemoteConfigService RemoteConfig { get; set; } = new LocalRemoteConfig();

    public static IAppReview Review { get; set; } = new LocalAppReview();

    public static IStore Store { get; set; } = new LocalStore();
}
