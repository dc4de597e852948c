using System.Diagnostics;
using System.Runtime;

namespace Quabble.Bench;

/// <summary>The board with the most bars and screws, played to its end by taps.</summary>
internal static class BoardTrials
{
    private const float FallingSpeed = 1;

    public static void InWindow(bool quick) => TimedWindow.Run(window =>
    {
        float seconds = quick ? 0.5f : 10;
        var bars = EnterBoard(quick).bars;
        if (window.AwaitArt() is { TotalMilliseconds: >= 20 } waited)
            Benchmark.Note(FormattableString.Invariant($"the art was still being parsed on the board: waited {waited.TotalSeconds:0.0} s"));
        var steady = window.Measure(() => Driver.Wait(seconds));
        Benchmark.Report("alloc_bytes_per_frame", steady.Average(frame => frame.Bytes));
        NoteMostAllocated(steady);

        // The frames in between are drawn too, or the pictures that they bring in would be charged to the wrong ones.
        var falling = new List<bool>();
        var frames = window.Measure(Solver.Solve, () =>
        {
            falling.Add(Array.Exists(bars, IsFalling));
            return true;
        }).Where((_, index) => falling[index]).ToList();
        Benchmark.Report("level_ms", frames.Select(frame => frame.Ms).Median());
        Benchmark.Report("level_p99_ms", frames.Select(frame => frame.Ms).Percentile(99));
        Benchmark.Report("update_ms", frames.Average(frame => frame.UpdateMs));
        NoteSlowest(frames);

        LeaveOnlyTheBackdrop();
        window.PaintsEverything = true;
        Benchmark.Report("floor_ms", window.Measure(() => Driver.Wait(seconds)).Select(frame => frame.Ms).Median());
    });

    public static void Headless(bool quick) => Driver.Run(HeadlessOptions.DefaultClock, () =>
    {
        EnterBoard(quick);
        var (start, watch) = (Time.Real, Stopwatch.StartNew());
        var (compiled, compiling, collections) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime(), GC.CollectionCount(0));
        Solver.Solve();
        double seconds = watch.Elapsed.TotalSeconds;
        Benchmark.Report("headless_speed", (Time.Real - start) / seconds);

        // The whole board passes in a third of a second, so what the runtime compiles meanwhile, and the machine, weigh on it.
        Benchmark.Note(FormattableString.Invariant(
            $"{Time.Real - start:0.0} game seconds in {seconds:0.000} s; meanwhile the runtime compiled {JitInfo.GetCompiledMethodCount() - compiled} methods ({(JitInfo.GetCompilationTime() - compiling).TotalMilliseconds:0} ms) and collected {GC.CollectionCount(0) - collections} times"));
    });

    /// <summary>What the slowest hundredth of the frames spent, beside a median frame, for --each.</summary>
    private static void NoteSlowest(List<Frame> frames)
    {
        var slowest = frames.OrderByDescending(frame => frame.Ms).Take(Math.Max(1, frames.Count / 100)).ToArray();
        var middle = frames.OrderBy(frame => frame.Ms).ElementAt(frames.Count / 2);
        Benchmark.Note(FormattableString.Invariant(
            $"slowest {slowest.Length} of {frames.Count} frames: update {slowest.Average(frame => frame.UpdateMs):0.#}, draw {slowest.Average(frame => frame.DrawMs):0.#}, collector {slowest.Average(frame => frame.PausedMs):0.#} ms, {slowest.Average(frame => frame.Pixels) / 1000:0} k pixels; median frame: update {middle.UpdateMs:0.#}, draw {middle.DrawMs:0.#} ms, {middle.Pixels / 1000:0} k pixels; {frames.Count(frame => frame.PausedMs > 0)} frames with a collection"));

        // What the game's own thread spent of the processor, which a busy machine moves far less than it moves the frames' time.
        Benchmark.Note(FormattableString.Invariant(
            $"the game's thread's processor time: median {frames.Select(frame => frame.OwnMs).Median():0.00} ms, mean {frames.Average(frame => frame.OwnMs):0.00}, slowest hundredth {slowest.Average(frame => frame.OwnMs):0.0}"));
    }

    /// <summary>
    /// The frame of the quiet seconds that allocated most, and when, for --each: a figure far above the usual, as one run once gave,
    /// then names its moment.
    /// </summary>
    private static void NoteMostAllocated(List<Frame> frames)
    {
        if (frames.Count == 0)
            return;

        int most = 0;
        double at = 0, mostAt = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            at += frames[i].ScriptMs + frames[i].UpdateMs + frames[i].DrawMs;
            if (frames[i].Bytes > frames[most].Bytes)
                (most, mostAt) = (i, at);
        }

        Benchmark.Note(FormattableString.Invariant(
            $"quiet seconds: {frames.Count} frames, the most allocated in frame {most} ({mostAt / 1000:0.0} s in), {frames[most].Bytes} bytes; {frames.Count(frame => frame.Bytes > 4096)} frames over 4 KB"));
    }

    private static bool IsFalling(Bar bar) => bar.Node.ActiveSelf && bar.Node.Require<RigidBody>().Velocity.Length() > FallingSpeed;

    public static Level EnterBoard(bool quick)
    {
        var (level, step) = quick ? (3, 1) : Busiest();
        var session = Stage.InLevel(level);
        if (step == 2)
        {
            Stage.ClearBoard();
            Driver.Until(() => session is { CurrentStep: 2, IsWin: false } && session.IsGamePlaying(), "the second step");
        }

        Driver.Wait(3);
        return session.currentPlayingLevel!;
    }

    /// <summary>Boards are named after their place in the list: 012-2-kite.</summary>
    private static (int Level, int Step) Busiest()
    {
        string busiest = Resources.List("LevelAssets", ".json").MaxBy(path =>
        {
            string file = Resources.Text(Resources.RequiredTable<LevelSO>(path).levelPath + ".txt")!;
            var board = LevelData.Parse(AESEncryptionHelper.AESDecryption(file));
            return board.bars.Length + board.bolts.Length;
        })!;
        string[] words = Path.GetFileName(busiest).Split('-');
        return (int.Parse(words[0]), int.Parse(words[1]));
    }

    private static void LeaveOnlyTheBackdrop()
    {
        var backdrop = BackgroundController.Instance.Node.GetInChildren<Image>()!.Sprite;
        foreach (var node in Scene.Root.Children.ToArray())
            node.SetActive(false);
        Scene.Add(new Canvas(DrawOrders.Backdrop).Holding(Ui.Backdrop(backdrop)));
    }
}
