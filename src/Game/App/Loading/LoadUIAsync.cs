using Quabble.Events;
using Quabble.Features;
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The loading screen: it loads the game's scene behind a progress bar, then fades out over it and removes itself.</summary>
public sealed class LoadUIAsync : sSingleton<LoadUIAsync>
{
    private const float WidthFill = 760;
    private const float FillHeight = 60;
    private const float Smoothing = 0.2f;
    private const int RemoteConfigWaits = 2;

    /// <summary>The bar's steps are drawn for as long as loading takes, which varies, so they keep out of the game's numbers.</summary>
    private static readonly RandomSource Steps = new(nameof(LoadUIAsync));

    private readonly Node groupLoading = new("LoadingScreen");
    private readonly Node imageFill = new("Fill");
    private float fakeProgress;
    private float realProgress;
    private float targetProgress;

    private static bool IsRemoteConfigIn => RemoteConfigControl.Instance is { isDataFetched: true };

    protected override void Build() => Node.With(new Canvas(DrawOrders.Loading)).Add(groupLoading.Stretched()).Holding(
        new TitleScreen(),
        new ThemeLoading().Docked(Anchor.Top, 0, 380),
        Ui.Column(26, Bar(), Ui.Text("Wait.Loading", TextStyles.Body).Within(WidthFill)).At(Anchor.Bottom, 0, 230));

    protected override void Start()
    {
        StartRoutine(SimulateProgress());
        StartRoutine(Load());
        StartRoutine(ReadAhead());
    }

    // The real load moves in a few big steps, so it is blended with a made-up one that creeps.
    protected override void Update()
    {
        float progress = Math.Clamp((fakeProgress + realProgress) * 0.5f, 0, 1);
        targetProgress += (progress - targetProgress) * Smoothing;
        imageFill.Width = WidthFill * targetProgress;
    }

    private Node Bar()
    {
        var screw = Ui.Picture("skins/screws/Screw7", 116).At(Anchor.Right).Spinning(secondsATurn: 1.2f);
        imageFill.Sized(0, FillHeight).Docked(Anchor.Left, 14).On(PlateStyle.Glossy(Palette.Go, PlateStyle.Round) with { Shadow = false });
        var track = PlateStyle.Flat(Palette.Ink, PlateStyle.Round) with { Edge = Palette.Card };
        return Ui.Box(WidthFill + 28, FillHeight + 28, imageFill.Holding(screw)).On(track);
    }

    /// <summary>
    /// What the first screens would otherwise do for the first time in a frame that a player sees, done while this screen shows, one
    /// thing a frame: the events' tables, then the physics library's first steps (the first board's first step took 2 to 3 ms more
    /// than the next).
    /// </summary>
    private Routine ReadAhead()
    {
        yield return Wait.For(GameEventManager.ReadTablesAhead());
        yield return Wait.Frame;
        Physics.WarmUp();
    }

    private Routine SimulateProgress()
    {
        while (fakeProgress < 2)
        {
            fakeProgress += Steps.Range(0f, 0.05f);
            yield return Wait.RealSeconds(0.02f);
        }
    }

    private Routine Load()
    {
        yield return Wait.Seconds(1);
        var load = Scene.LoadInBackground(GameplayScene.Name);
        load.AllowActivation = false;
        yield return Wait.Until(() => (realProgress = load.Progress) >= SceneLoad.ReadyProgress);

        for (int waits = 0; waits < RemoteConfigWaits && !IsRemoteConfigIn; waits++)
            yield return Wait.Seconds(1);
        yield return Wait.Seconds(0.2f);

        load.AllowActivation = true;
        yield return Wait.Seconds(0.5f);

        // The launch's pictures, data and the screens made ahead have all been made by now, and this screen still covers them.
        FrameCollector.CollectAll();

        // The board shows through the fade, and a tap on it is the player's first move: it goes through.
        foreach (var blocker in Node.GetAllInChildren<TapBlocker>())
            blocker.Enabled = false;
        groupLoading.TweenOpacity(0, 0.2f).OnComplete(Node.Destroy);
    }
}
