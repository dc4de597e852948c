namespace Quabble.Shell;

/// <summary>The first scene: the title pops in, and after a moment the loading scene takes over.</summary>
public sealed class LauncherScene : Component
{
    public const string SceneName = "Launcher";

    private const float Seconds = 1.5f;

    private readonly TitleScreen title = new();

    protected override void Build() => Node.With(new Canvas(DrawOrders.Loading)).Add(title);

    protected override void Start()
    {
        // The loading screen has words on it, and shows before the services have started.
        LocalizationController.InitLocalization();
        SdkServices.StartBesideLauncher();
        title.PlayEntrance();
        StartRoutine(GameHelper.IEWait(() => Scene.Load(LoadingScene.Name), Seconds));
    }
}
