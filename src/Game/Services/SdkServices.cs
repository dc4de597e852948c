namespace Quabble.Services;

/// <summary>The scene object that holds the game's services; start-up switches it on just after the tracking object.</summary>
public sealed class SdkServices : Component
{
    private static Node? startUp;

    /// <summary>The two objects, asleep, and the component that wakes them.</summary>
    public static Node CreateStartUp()
    {
        // The launcher starts them, and when the scene is loaded again the first set is still at work.
        if (SdkBridge.instance != null || startUp is { IsDestroyed: false })
            return new Node(nameof(SdkServices));

        var tracking = new Node("Tracking").Holding(new TrackerController(), new AdjustControl()).Hidden();
        var services = new SdkServices().Hidden();
        return startUp = new FixCrashAndroid(tracking, services.Node).Holding(tracking, services).Node;
    }

    /// <summary>
    /// Starts the objects beside the launcher, which outlast it: the remote values are then fetched while the title shows, and have
    /// usually arrived when the loading screen asks for them.
    /// </summary>
    public static void StartBesideLauncher()
    {
        var node = CreateStartUp();
        Scene.Add(node);
        Scene.KeepAcrossLoads(node);
    }

    protected override void Build() => this.Holding(
    [
        new SdkBridge(),
        new IAPControl(),
        new SocialControl(),
        new VexaAd_MaxMaster(),
        new AdManager(),
        new AdsManagerAdmob(),
        new GameUtilities(),
    ]);

    protected override void Awake()
    {
        if (PlatformServices.Store is LocalStore testStore)
            testStore.Dialog ??= PopupTestStore.Dialog;
        SampleAds.Display ??= new SampleAdDisplay();

        // Remote configuration makes itself on first use, which is usually the loading screen's.
        _ = RemoteConfigControl.Instance;
    }
}
