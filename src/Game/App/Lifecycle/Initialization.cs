namespace Quabble.Shell;

/// <summary>Drives the long-lived services: starts them once, ticks them each second, and tells them of pause and resume.</summary>
public sealed class Initialization(Func<InitObject[]> createServices) : Component
{
    private const float Interval = 1;

    private static readonly PlayerPrefsValue<DateTime> ActiveTime = new("ActiveTime", GameHelper.Epoch);
    private static readonly List<(InitObject Service, Exception Error)> FailedServices = [];
    private static bool isInitialized;

    private InitObject[] initObjects = [];
    private bool isDriving;
    private float lastTime;

    public Initialization() : this(ServiceList.Create)
    {
    }

    /// <summary>The services whose start failed. The game goes on without them.</summary>
    public static IReadOnlyList<(InitObject Service, Exception Error)> Failures => FailedServices;

    /// <summary>Whether every long-lived service has been started, and so holds the state that it keeps.</summary>
    public static bool HasStarted { get; private set; }

    private static float OfflineSeconds => (float)(Clock.Now - ActiveTime.Value).TotalSeconds;

    protected override void Build()
    {
        // When the scene is loaded again the first instance is still at work, and this one stays empty.
        if (isInitialized)
            return;

        initObjects = createServices();
        foreach (var service in initObjects)
            Node.Add(service);
    }

    protected override void Start()
    {
        if (isInitialized)
            return;

        isInitialized = isDriving = true;
        App.Init();
        Scene.KeepAcrossLoads(Node);
        float offlineSeconds = OfflineSeconds;
        ActiveTime.Value = Clock.Now;
        lastTime = Time.Game;
        foreach (var service in initObjects)
            StartService(service, offlineSeconds);
        HasStarted = true;
    }

    protected override void Update()
    {
        if (!isDriving || Time.Game - lastTime < Interval)
            return;

        lastTime = Time.Game;
        foreach (var service in initObjects)
            service.OnUpdate(Interval);
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (!isDriving)
            return;

        int index = 0;
        try
        {
            if (isPaused)
                ActiveTime.Value = Clock.Now;
            float offlineSeconds = isPaused ? 0 : OfflineSeconds;
            for (; index < initObjects.Length; index++)
                initObjects[index].OnPause(isPaused, offlineSeconds);
        }
        catch (Exception error)
        {
            PlatformServices.CrashReports.Report(new InvalidOperationException($"loi_null_initialize_vi_tri: ___{index}___", error));
        }
    }

    protected override void OnApplicationQuit()
    {
        if (isDriving)
            ActiveTime.Value = Clock.Now;
    }

    private static void StartService(InitObject service, float offlineSeconds)
    {
        try
        {
            service.Init(offlineSeconds);
        }
        catch (Exception error)
        {
            FailedServices.Add((service, error));
            Log.Error($"{service.GetType().Name} failed to start: {error}");
        }
    }
}
