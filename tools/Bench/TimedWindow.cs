using System.Diagnostics;
using Raylib_cs;

namespace Quabble.Bench;

/// <summary>The game's own window and sound, with the <see cref="Driver"/> in place of the player and no cap on the frame rate.</summary>
internal sealed class TimedWindow
{
    /// <summary>
    /// Between measurements only one frame in so many is drawn, which gets a trial to its subject sooner; see <see cref="DrawsAfterSetUp"/>.
    /// </summary>
    private const int Stride = 60;

    private readonly WindowSurface surface;
    private readonly FramePacer pacer = new();
    private Func<bool>? isMeasured;
    private List<Frame> measured = [];
    private long lastFrameEnd;
    private bool isSettling;

    private TimedWindow(WindowSurface surface) => this.surface = surface;

    /// <summary>Paints the whole window in every frame, whatever changed, as the yardstick does.</summary>
    public bool PaintsEverything { get; set; }

    /// <summary>Whether the trial set the scene up, with <see cref="Driver.SetUp"/>, just before the frame that is running.</summary>
    public bool FollowsSetUp { get; private set; }

    /// <summary>
    /// Draws every frame in which the screen comes to rest after the trial's set-up (what it closed fading out, the buttons that waited
    /// for that coming in), up to the next that is measured, as a player's window draws them: drawn one in so many, the pictures that
    /// they ask for are made in the first measured frame, a popup's first.
    /// </summary>
    public bool DrawsAfterSetUp { get; set; }

    /// <summary>
    /// Draws every frame, measured or not, as a player's window does from the launch on: a screen left open is then timed with its
    /// code run as often as the player's window has run it by then, not one frame in so many.
    /// </summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Holds the frames to the game's own rate, as its window does for a player, instead of running them flat out.</summary>
    public bool Paced { get; set; }

    /// <summary>Runs a trial on an empty data folder, and reports the memory that the process took at its peak.</summary>
    public static void Run(Action<TimedWindow> trial, DateTimeOffset? clock = null) =>
        Driver.Run(clock ?? HeadlessOptions.DefaultClock, () =>
    {
        // The small window is the one that the game opens by itself; a large one is where the player left it, filling the monitor.
        var window = Benchmark.Window;
        using var native = new NativeWindow(
            "Quabble", window == BenchWindow.Small ? null : new WindowPlacement(0, 0, window.Width, window.Height));
        using var surface = new WindowSurface();
        using var sound = SoundDevice.Open();
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);

        var timed = new TimedWindow(surface);
        (Driver.Tick, Driver.IsTimed) = (timed.Tick, true);
        trial(timed);
        Benchmark.Report("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    });

    /// <summary>The frames of a stretch of play: all of them, or those that leave a condition true.</summary>
    public List<Frame> Measure(Action play, Func<bool>? when = null)
    {
        (measured, isMeasured, lastFrameEnd) = ([], when ?? (() => true), Stopwatch.GetTimestamp());
        play();
        isMeasured = null;
        return measured;
    }

    /// <summary>
    /// Waits, painting nothing, until the art has been parsed, which its thread does once a session from the program's start, and a
    /// busy machine can stretch past a trial's first seconds: what the parser allocates is not what a frame does. A minute at most;
    /// returns how long it waited.
    /// </summary>
    public TimeSpan AwaitArt()
    {
        var waited = Stopwatch.StartNew();
        while (!surface.IsWarm && waited.Elapsed < TimeSpan.FromMinutes(1))
            Thread.Sleep(10);
        return waited.Elapsed;
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    private void Tick(float seconds)
    {
        // What the trial did to set the scene up, as no player could, is not the game's time, nor is the driver's looking for what
        // it taps or waits for.
        var setUp = Driver.TakeSetUpTime();
        FollowsSetUp = setUp > TimeSpan.Zero;
        isSettling |= FollowsSetUp && DrawsAfterSetUp;
        double setUpMs = setUp.TotalMilliseconds + Driver.TakeLookTime().TotalMilliseconds;
        long bytes = GC.GetTotalAllocatedBytes(precise: isMeasured is not null);
        var paused = GC.GetTotalPauseDuration();
        long own = ThreadProcessorTime.Nanoseconds();
        long start = Stopwatch.GetTimestamp();
        Raylib.PollInputEvents();
        Runtime.Tick(seconds);
        long updated = Stopwatch.GetTimestamp();

        // A player's loading screen takes real seconds, in which the game warms up. It gets those, as long as it has use for them.
        bool isLoading = Scene.CurrentName != GameplayScene.Name && !surface.IsWarm;
        if (isLoading || Paced)
            pacer.NextFrame();

        // The game's scene wakes, and is first drawn, under the end of the loading screen, where the player sees none of it.
        bool isCovered = Scene.CurrentName == GameplayScene.Name && LoadUIAsync.gInstance is not null;
        bool counts = isMeasured?.Invoke() == true && !isCovered;
        isSettling &= !counts;
        bool isShown = counts || isLoading || isCovered || isSettling || DrawsEveryFrame || Time.Frame % Stride == 1;
        if (isShown)
            surface.Present(PaintsEverything);

        // As the game's window does, and inside the frame's time, since the frame pays for it. What the trial called into the game
        // since the last frame stands for the player's tap, which the window handles in the frame's update.
        double scriptMs = Math.Max(0, Ms(lastFrameEnd, start) - setUpMs);
        FrameCollector.EndFrame(scriptMs + Ms(start, Stopwatch.GetTimestamp()));

        long end = Stopwatch.GetTimestamp();
        if (counts)
            measured.Add(
                new(scriptMs, Ms(start, updated), Ms(updated, end),
                    GC.GetTotalAllocatedBytes(precise: true) - bytes, isShown ? Renderer.ChangedPixels : 0,
                    (GC.GetTotalPauseDuration() - paused).TotalMilliseconds, (ThreadProcessorTime.Nanoseconds() - own) / 1e6));
        lastFrameEnd = Stopwatch.GetTimestamp();
    }
}
