namespace Quabble.Shell;

/// <summary>The first scene: the title pops in, and after a moment the loading scene takes over.</summary>
public sealed class LauncherScene : Component
{
    public const string SceneName = "Launcher";

    private const float Seconds = 1.5f;

    /// <summary>
    /// The launcher wakes before the window opens, and the frame that the window's opening holds counts only a tenth of a second of
    /// the wait: what comes before the first picture makes the launch that much longer. So what the next scene needs is made a few
    /// frames after it, within the wait.
    /// </summary>
    private const int FramesBeforeServices = 3;

    private readonly TitleScreen title = new();

    protected override void Build() => Node.With(new Canvas(DrawOrders.Loading)).Add(title);

    protected override void Start()
    {
        title.PlayEntrance();
        StartRoutine(HandOver());
    }

    private static Routine HandOver()
    {
        var shown = Wait.Seconds(Seconds);
        for (int frame = 0; frame < FramesBeforeServices; frame++)
            yield return Wait.Frame;

        // The loading screen has words on it, and shows before the services have started.
        LocalizationController.InitLocalization();
        SdkServices.StartBesideLauncher();
        yield return shown;
        Scene.Load(LoadingScene.Name);
    }
}
