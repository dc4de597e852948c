using System.Diagnostics;
using System.Runtime;

namespace Quabble.Bench;

/// <summary>The home screen of a player who has unlocked everything on it: its frames flat out, then its idle cost in real time.</summary>
internal static class HomeTrial
{
    /// <summary>How long the idle screen is watched, in the game's window and in the yardstick's.</summary>
    public const float IdleSeconds = 20;

    private const int Level = 45;

    /// <summary>The eighth day of the events' cycle, on which the race, both tournaments, the climb and the week all run.</summary>
    private static readonly DateTimeOffset EventsDay = new(2026, 12, 28, 12, 0, 0, TimeSpan.Zero);

    public static void Run(float seconds, float idleSeconds) => TimedWindow.Run(window =>
    {
        Stage.AtHome(Level);
        UiPopupManager.Instance.HideAll();
        Rest(window);
        Benchmark.Report("home_ms", MedianFrame(window, seconds));

        Benchmark.Report("idle_cpu_s", IdleCost(window, idleSeconds));
    });

    /// <summary>
    /// Draws the home screen's first seconds every frame, at the game's rate, as a player's window draws them, so that its frames are
    /// timed after the runtime's compiling again, optimised, of the code that has run often, as a player's screen at rest runs it.
    /// Drawn one frame in so many and not held to the rate, those seconds took a tenth of a second, and the timed frames ran the code
    /// as it was first compiled, which the runtime optimises only seconds later: slower, and moving more between launches.
    /// </summary>
    private static void Rest(TimedWindow window)
    {
        (window.DrawsEveryFrame, window.Paced) = (true, true);
        Driver.Wait(3);
        (window.DrawsEveryFrame, window.Paced) = (false, false);
    }

    /// <summary>The median frame of a stretch flat out, with what the runtime compiled meanwhile, which should be next to nothing.</summary>
    private static double MedianFrame(TimedWindow window, float seconds)
    {
        var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var frames = window.Measure(() => Driver.Wait(seconds));
        var (methods, ms) = (JitInfo.GetCompiledMethodCount() - compiled, (JitInfo.GetCompilationTime() - compiling).TotalMilliseconds);
        double pixels = frames.Select(frame => (double)frame.Pixels).Median();
        Benchmark.Note(FormattableString.Invariant(
            $"{frames.Count} frames timed, {pixels / 1000:0.0} k pixels painted in the median; meanwhile the runtime compiled {methods} methods ({ms:0} ms)"));
        return frames.Select(frame => frame.Ms).Median();
    }

    /// <summary>
    /// The same home screen timed as a screen left open is, from as soon after it shows as a screen's entry begins its timing, so
    /// that the runtime's compiling again of the code that runs often, which falls in the first seconds after a launch whatever the
    /// screen, weighs on both sides of <c>screen_idle_vs_home</c> alike. The home screen's own trial times it after its first seconds
    /// and ten seconds flat out, when most of that compiling is done.
    /// </summary>
    public static void FromItsFirstSeconds(float idleSeconds) => TimedWindow.Run(window =>
    {
        window.DrawsEveryFrame = true;
        Stage.AtHome(Level);
        UiPopupManager.Instance.HideAll();
        Driver.Wait(ScreenEntryLeadIn);
        Benchmark.Report("home_open_cpu_s", IdleCost(window, idleSeconds));
    });

    /// <summary>How long a screen's entry waits between the home screen settling and its timing: a tap, a second, and its settling.</summary>
    private const float ScreenEntryLeadIn = 2.5f;

    /// <summary>
    /// A screen that the player leaves open, from its first second: the lucky spin's wheel, which opens by itself at the day's first
    /// start, begins its slow turn there.
    /// </summary>
    public static void LeftOpen(GalleryEntry entry, float idleSeconds) => TimedWindow.Run(window =>
    {
        window.DrawsEveryFrame = true;
        entry.Play();
        Benchmark.Report("screen_idle_cpu_s", IdleCost(window, idleSeconds));
    }, entry.Clock);

    /// <summary>
    /// The first seconds of an idle stretch, in which the runtime still compiles again, optimised, the code that has run often: they
    /// are told apart from the rest, which is what the screen itself costs while it waits.
    /// </summary>
    private const float FirstSeconds = 3;

    /// <summary>
    /// The processor time, on all threads, of a stretch in which every frame is offered to the window, which shows those that changed,
    /// at sixty a second: what the player's machine spends.
    /// </summary>
    private static double IdleCost(TimedWindow window, float seconds)
    {
        window.Paced = true;
        var before = ProcessorTime();
        var settled = before;
        var threadsBefore = ThreadsTime.Now();
        var threadsSettled = threadsBefore;
        var everySecond = new List<string>();
        var frames = window.Measure(() =>
        {
            var last = (Cpu: before, Compiling: JitInfo.GetCompilationTime());
            for (int second = 0; second < (int)seconds; second++)
            {
                Driver.Wait(1);
                var now = (Cpu: ProcessorTime(), Compiling: JitInfo.GetCompilationTime());
                everySecond.Add(FormattableString.Invariant($"{(now.Cpu - last.Cpu).TotalSeconds:0.00}/{(now.Compiling - last.Compiling).TotalSeconds:0.00}"));
                last = now;
                if (second + 1 == (int)FirstSeconds)
                    (settled, threadsSettled) = (now.Cpu, ThreadsTime.Now());
            }
        });
        window.Paced = false;
        var after = ProcessorTime();
        var threadsAfter = ThreadsTime.Now();
        Benchmark.Note("each second, all threads/compiling: " + string.Join(" ", everySecond));
        Benchmark.Note("first seconds by thread: " + threadsSettled.Since(threadsBefore));
        Benchmark.Note("the seconds after by thread: " + threadsAfter.Since(threadsSettled));
        var painted = frames.Where(frame => frame.Pixels > 0).ToArray();
        var whole = WindowSurface.Size;
        Benchmark.Note(FormattableString.Invariant(
            $"{painted.Length} of {frames.Count} frames painted, {painted.Sum(frame => frame.Pixels) / (double)Math.Max(1, frames.Count) / (whole.Width * whole.Height):P1} of the window a frame"));
        if (seconds > FirstSeconds)
        {
            Benchmark.Note(FormattableString.Invariant(
                $"{(settled - before).TotalSeconds:0.00} s in the first {FirstSeconds} s, {(after - settled).TotalSeconds:0.00} s in the {seconds - FirstSeconds} s after"));
        }

        return (after - before).TotalSeconds;
    }

    private static TimeSpan ProcessorTime() => Process.GetCurrentProcess().TotalProcessorTime;

    /// <summary>
    /// How long after its first frame the home screen of a launch is watched: past the start popup's coming in and the check, two
    /// seconds on, that brings in the events' buttons, one a frame.
    /// </summary>
    private const float LaunchSeconds = 5;

    private const double SlowMs = 16.7;

    /// <summary>
    /// The home screen's first seconds after a launch on a day of the live events, as the player has them: every frame from the first
    /// that the loading screen leaves uncovered, through the start popup that the home screen opens by itself and the events' buttons
    /// that their first look at today's calendar makes due, which come in under it, to the screen at rest.
    /// </summary>
    public static void AfterLaunch() => TimedWindow.Run(window =>
    {
        int first = -1;
        var buttonsIn = new List<int>();
        int buttons = 0;
        var frames = window.Measure(
            () =>
            {
                Stage.LaunchHome(Level);
                Driver.Until(() =>
                {
                    // The frames in which one of the home screen's buttons came in, looked for as the driver looks, out of the frames' time.
                    int shown = Scene.Find<MenuButtonUpdater>() is { } updater ? Shown(updater.Node) : 0;
                    if (first >= 0 && shown > buttons && buttons > 0)
                        buttonsIn.Add(Time.Frame - first);
                    buttons = shown;
                    return first >= 0 && Time.Frame - first >= LaunchSeconds / Driver.FrameSeconds;
                }, "the home screen's first seconds");
            },
            () =>
            {
                bool isCovered = LoadUIAsync.gInstance is not null || Scene.CurrentName != GameplayScene.Name;
                if (first < 0 && !isCovered)
                    first = Time.Frame;
                return first >= 0;
            });

        var slow = frames.Index().Where(frame => frame.Item.ScriptMs + frame.Item.Ms > SlowMs).ToArray();
        Benchmark.Report("launch_home_ms", frames.Max(frame => frame.ScriptMs + frame.Ms));
        Benchmark.Report("launch_home_slow_frames", slow.Length);
        Benchmark.Note($"buttons came in (frame: script+update+draw): " + string.Join(", ", buttonsIn.Where(at => at < frames.Count)
            .Select(at => $"{at}: {frames[at].ScriptMs:0.#}+{frames[at].UpdateMs:0.#}+{frames[at].DrawMs:0.#}")));
        Benchmark.Note($"{frames.Count} frames; over {SlowMs} ms (frame: script+update+draw): " +
            string.Join(", ", slow.Select(frame => $"{frame.Index}: {frame.Item.ScriptMs:0.#}+{frame.Item.UpdateMs:0.#}+{frame.Item.DrawMs:0.#}")));
    }, EventsDay);

    /// <summary>How many of a part's nodes show, itself among them.</summary>
    private static int Shown(Node node) => node.ActiveInHierarchy ? 1 + node.Children.Sum(Shown) : 0;

    /// <summary>The same home screen on a day of the live events, with their buttons, countdowns and badges in both columns.</summary>
    public static void WithEvents(float seconds) => TimedWindow.Run(window =>
    {
        Stage.AtHome(Level);
        UiPopupManager.Instance.HideAll();
        Rest(window);
        Benchmark.Report("home_events_ms", MedianFrame(window, seconds));
    }, EventsDay);
}
