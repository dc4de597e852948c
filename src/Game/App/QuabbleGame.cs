namespace Quabble.Shell;

/// <summary>The game as a host sees it: start it here, then tick the <see cref="Runtime"/>.</summary>
public static class QuabbleGame
{
    public static void Launch(RuntimeOptions options)
    {
        Prepare(options);
        Scene.Load(0);
    }

    /// <summary>Everything that comes before the first scene. Tools and tests that bring their own scene stop here.</summary>
    public static void Prepare(RuntimeOptions options)
    {
        Runtime.Start(options);
        DataHooks.Connect();
        EventBusUtil.Initialize();
        AdRevenueLoadedProvider.Init();
        Templates.RegisterAll(typeof(QuabbleGame).Assembly);
        Scene.Register(LauncherScene.SceneName, () => new LauncherScene().Node);
        Scene.Register(LoadingScene.Name, LoadingScene.Build);
        Scene.Register(GameplayScene.Name, GameplayScene.Build);
    }
}
