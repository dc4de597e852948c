namespace Quabble.Engine;

/// <summary>
/// Collects the young garbage at the end of a frame that has time to spare, so that the runtime seldom stops a busy frame for it.
/// The runtime's own budget for new objects (`System.GC.Gen0MaxBudget`) is set well above <see cref="DueBytes"/>: it collects by
/// itself only when no frame has had the time for so long.
/// </summary>
/// <remarks>
/// A collection costs what it has to mark and move, which is what survived since the last, not the garbage: most of what a frame
/// allocates here is meant to live (the popups and levels made ahead), so a collection takes the same time whichever frame pays
/// for it. A frame that makes a popup is already heavy; one in which the player watches a fade is not. Every host calls
/// <see cref="EndFrame"/> after its frame's update and drawing, so that the pause is counted in the frame that pays for it.
/// </remarks>
public static class FrameCollector
{
    /// <summary>New objects since the last collection worth a collection of their own: one collects after some 0.2 MB survived.</summary>
    public const long DueBytes = 1 << 20;

    /// <summary>
    /// New objects after which a frame is let pay a collection with less to spare, rather than leave it to the runtime, whose own
    /// collection falls in whatever frame allocates next, however busy.
    /// </summary>
    public const long OverdueBytes = 4 << 20;

    /// <summary>
    /// A frame's work and the collection together stay within this, a third of a frame at 60 a second: a popup's opening frames take
    /// about as long by themselves, so the collection waits for the fade's quieter frames rather than becoming the slowest.
    /// </summary>
    public const double QuietMs = 6;

    /// <summary>What an overdue collection may bring the frame to, still inside a 60 Hz display's frame.</summary>
    public const double OverdueMs = 12;

    /// <summary>
    /// What the older of the young generations may hold before a quiet frame's collection takes it along, moving what it holds into
    /// the oldest. Left to its own budget, the runtime let it grow to 5 MB, whose collection then held a frame for 10 to 16 ms.
    /// </summary>
    public const long OlderYoungDueBytes = 1 << 20;

    /// <summary>What a collection of the youngest generation, and of both young ones, is taken to cost before one has been timed.</summary>
    private static readonly double[] ExpectedPauseMs = [1.5, 4];

    private static int collections = -1;
    private static long allocatedAtCollection;
    private static long olderYoungBytes;

    /// <summary>
    /// Whether a frame that took <paramref name="frameMs"/> has the time for a collection expected to take <paramref name="pauseMs"/>,
    /// with <paramref name="allocated"/> bytes of new objects since the last.
    /// </summary>
    public static bool IsDue(double frameMs, double pauseMs, long allocated) =>
        allocated >= OverdueBytes ? frameMs + pauseMs <= OverdueMs : allocated >= DueBytes && frameMs + pauseMs <= QuietMs;

    /// <summary>The generation to collect, the youngest or both young ones, given what the older of them holds.</summary>
    public static int GenerationFor(long olderYoung) => olderYoung >= OlderYoungDueBytes ? 1 : 0;

    /// <summary>Collects the young generations if this frame, whose update and drawing took <paramref name="frameMs"/>, has time for it.</summary>
    public static void EndFrame(double frameMs)
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collections)
        {
            // The runtime collected by itself: what was allocated since is counted from here, near enough.
            Collected(allocated);
            return;
        }

        int generation = GenerationFor(olderYoungBytes);
        if (!IsDue(frameMs, ExpectedPauseMs[generation], allocated - allocatedAtCollection))
            return;

        var paused = GC.GetTotalPauseDuration();
        GC.Collect(generation, GCCollectionMode.Forced, blocking: true);

        // Smoothed, since the runtime may take a generation more along than asked, and a busy machine stretches one pause in a few.
        ExpectedPauseMs[generation] += ((GC.GetTotalPauseDuration() - paused).TotalMilliseconds - ExpectedPauseMs[generation]) / 4;
        Collected(GC.GetTotalAllocatedBytes());
    }

    /// <summary>
    /// Collects every generation, for a moment that the player does not watch, such as the end of a loading screen: what was made
    /// ahead under it is then old, and no later collection of the young generations moves it again.
    /// </summary>
    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        Collected(GC.GetTotalAllocatedBytes());
    }

    private static void Collected(long allocated)
    {
        (collections, allocatedAtCollection) = (GC.CollectionCount(0), allocated);
        olderYoungBytes = GC.GetGCMemoryInfo().GenerationInfo[1].SizeAfterBytes;
    }
}
