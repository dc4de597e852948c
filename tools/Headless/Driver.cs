using System.Diagnostics;
using SkiaSharp;

namespace Quabble.Headless;

/// <summary>Runs the game without a window, a frame at a time, and plays it through the same pointer that the mouse moves.</summary>
public static partial class Driver
{
    public const float FrameSeconds = 1f / 60;

    private const float DefaultPatience = 60;

    private static SteppedClock clock = new(HeadlessOptions.DefaultClock);

    private static TimeSpan setUpTime;

    private static int setUpDepth;

    private static TimeSpan lookTime;

    private static int lookDepth;

    public static bool IsRunning { get; private set; }

    /// <summary>What runs a frame. The benchmark puts its window and its stopwatch around the engine's own.</summary>
    public static Action<float> Tick { get; set; } = TickAndCollect;

    /// <summary>
    /// Whether a stopwatch times the frames, as the benchmark's does: the gallery's set-up then lets what it closed fade out before
    /// an entry goes on, while the tests keep the frames that they were written for.
    /// </summary>
    public static bool IsTimed { get; set; }

    /// <summary>The wall clock, which moves with the frames. Setting it is the player changing the device's date.</summary>
    public static DateTimeOffset Now
    {
        get => clock.Now;
        set => clock.Now = value;
    }

    /// <summary>Starts the engine on an empty scene.</summary>
    public static void Start(HeadlessOptions options)
    {
        Logged.Listen();
        clock = new SteppedClock(options.Clock);
        var runtime = new RuntimeOptions(options.DataFolder) { Clock = clock, Seed = options.Seed, Headless = true };
        QuabbleGame.Prepare(runtime with { AssetDirectory = options.AssetFolder ?? runtime.AssetDirectory });
        IsRunning = true;
    }

    /// <summary>One whole run on an empty data folder, which fails if any error goes unhandled.</summary>
    public static void Run(DateTimeOffset startTime, Action play)
    {
        using var data = new TemporaryFolder();
        Start(new HeadlessOptions(data.Path) { Clock = startTime });
        try
        {
            play();
        }
        finally
        {
            Kill();
        }

        FailOnUnhandledErrors();
    }

    /// <summary>Opens the game's first scene, as starting the program does.</summary>
    public static void Launch() => Scene.Load(0);

    /// <summary>Launches the game and waits until the loading screen has given way to the first level or the home screen.</summary>
    public static void Boot()
    {
        Launch();
        Until(() => Scene.CurrentName == GameplayScene.Name, "the game's scene");
        Wait(2);
    }

    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Now += TimeSpan.FromSeconds(FrameSeconds);
            Tick(FrameSeconds);
        }
    }

    /// <summary>A frame as the game's window runs it, with nothing drawn.</summary>
    private static void TickAndCollect(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        Runtime.Tick(seconds);
        FrameCollector.EndFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Runs the frames of so many real seconds, rounded up.</summary>
    public static void Wait(float seconds) => Step((int)Math.Ceiling(seconds / (double)FrameSeconds - 0.01));

    /// <summary>
    /// Makes, between two frames, calls that set a scene up as no player could (closing at once every offer that the home screen
    /// opened by itself, say), and keeps how long they took, so that a stopwatch round the frames can leave them out of the next.
    /// </summary>
    public static void SetUp(Action calls)
    {
        long start = Stopwatch.GetTimestamp();
        setUpDepth++;
        try
        {
            calls();
        }
        finally
        {
            // Calls made within others are in the outer ones' time already.
            if (--setUpDepth == 0)
                setUpTime += Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>How long the calls of <see cref="SetUp"/> have taken since this was last asked.</summary>
    public static TimeSpan TakeSetUpTime()
    {
        var time = setUpTime;
        setUpTime = TimeSpan.Zero;
        return time;
    }

    /// <summary>
    /// Looks at the scene as the driver does before it acts (whether a condition holds, where what it is to tap lies), and keeps how
    /// long that took: a player's finger searches no scene, so a stopwatch round the frames can leave it out of the next, as it
    /// leaves out the set-up. Unlike the set-up, looking ends no popup's first second.
    /// </summary>
    public static T Look<T>(Func<T> look)
    {
        long start = Stopwatch.GetTimestamp();
        int frame = Time.Frame;
        lookDepth++;
        try
        {
            return look();
        }
        finally
        {
            // A look within another, or within the set-up, is in their time already; one that ran frames is not only looking.
            if (--lookDepth == 0 && setUpDepth == 0 && Time.Frame == frame)
                lookTime += Stopwatch.GetElapsedTime(start);
        }
    }

    /// <summary>How long the driver has spent looking (<see cref="Look"/>) since this was last asked.</summary>
    public static TimeSpan TakeLookTime()
    {
        var time = lookTime;
        lookTime = TimeSpan.Zero;
        return time;
    }

    /// <summary>Runs frames until a condition holds, and fails when that takes too long.</summary>
    public static void Until(Func<bool> condition, string what = "the condition", float seconds = DefaultPatience)
    {
        if (!TryUntil(condition, seconds))
            throw new DriverException($"Waited {seconds} s in vain for {what}. On screen:\n{List()}");
    }

    /// <summary>Waits for a visible object; see <see cref="Sight.Find"/> for the forms of a name.</summary>
    public static Node Until(string name, float seconds = DefaultPatience)
    {
        UnfoldFor(name);
        Until(() => Sees(name), name, seconds);
        return Look(() => Sight.Find(name).First());
    }

    public static T Until<T>(float seconds = DefaultPatience) where T : Component
    {
        UnfoldFor<T>();
        Until(Sees<T>, typeof(T).Name, seconds);
        return Look(() => Sight.All<T>().First());
    }

    public static bool Sees(string name) => Look(() => Sight.Find(name).Any());

    public static bool Sees<T>() where T : Component => Look(() => Sight.All<T>().Any());

    /// <summary>Minimises the game for a while and restores it. No frame runs meanwhile.</summary>
    public static void Suspend(TimeSpan away)
    {
        Runtime.SetPaused(true);
        clock.Now += away;
        Runtime.SetPaused(false);
        Step();
    }

    /// <summary>The visible panels, the names that can be tapped, and the texts.</summary>
    public static string List() => Sight.Describe();

    /// <summary>Writes what is on screen; at a scale of 1 the picture's pixels are the canvas's.</summary>
    public static void Shot(string path, float scale = 1)
    {
        using var picture = Capture(scale);
        Png.Write(picture, path);
    }

    public static SKImage Capture(float scale = 1)
    {
        var size = Screen.Size * scale;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Renderer.Draw(surface.Canvas, (int)size.X, (int)size.Y);
        return surface.Snapshot();
    }

    /// <summary>Ends the run as closing the window does.</summary>
    public static void Quit()
    {
        if (IsRunning)
            Runtime.Quit();
        Kill();
    }

    /// <summary>Ends the run with no quit hook: only what finished frames handed to the disk survives.</summary>
    public static void Kill()
    {
        IsRunning = false;
        DataFolder.Close();
    }

    public static void FailOnUnhandledErrors()
    {
        if (Logged.Unhandled is [var first, ..] errors)
            throw new DriverException($"{errors.Count} error(s) went unhandled. The first:\n{first.Message}");
    }

    public static bool TryUntil(Func<bool> condition, float seconds)
    {
        for (float frames = seconds / FrameSeconds; !Look(condition); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }
}
