using System.Runtime;

namespace Quabble.Bench;

/// <summary>
/// Where a stretch's processor time went: each of the process's threads, grouped by name, from the system's account of them, and
/// what the runtime spent compiling code and collecting garbage.
/// </summary>
internal sealed class ThreadsTime
{
    private const double TickSeconds = 0.01;

    private readonly Dictionary<string, long> ticks;
    private readonly TimeSpan compiling = JitInfo.GetCompilationTime();
    private readonly long compiled = JitInfo.GetCompiledMethodCount();
    private readonly TimeSpan collecting = GC.GetTotalPauseDuration();
    private readonly int collections = GC.CollectionCount(0);

    private ThreadsTime(Dictionary<string, long> ticks) => this.ticks = ticks;

    public static ThreadsTime Now() => new(ReadThreads());

    /// <summary>The time since <paramref name="before"/>: each group of threads that spent any, the most first, and the runtime's own.</summary>
    public string Since(ThreadsTime before)
    {
        var spent = ticks.Select(thread => (thread.Key, Ticks: thread.Value - before.ticks.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Ticks > 0).OrderByDescending(thread => thread.Ticks)
            .Select(thread => FormattableString.Invariant($"{thread.Key} {thread.Ticks * TickSeconds:0.00}"));
        return FormattableString.Invariant(
            $"{string.Join(", ", spent)}; compiling {(compiling - before.compiling).TotalSeconds:0.00} s ({compiled - before.compiled} methods, {before.compiled + 1} to {compiled} in its listing), collecting {(collecting - before.collecting).TotalSeconds:0.00} s ({collections - before.collections})");
    }

    /// <summary>Each thread's user and system time in the system's ticks, summed over the threads that share a name.</summary>
    private static Dictionary<string, long> ReadThreads()
    {
        var ticks = new Dictionary<string, long>();
        if (!OperatingSystem.IsLinux())
            return ticks;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                // The name is in brackets and may hold spaces; the fields after it are plain numbers, the times the 12th and 13th.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                var name = stat[(open + 1)..close];
                name = name.StartsWith("Painter ", StringComparison.Ordinal) ? "Painter" : name;
                var fields = stat[(close + 2)..].Split(' ');
                ticks[name] = ticks.GetValueOrDefault(name) + long.Parse(fields[11]) + long.Parse(fields[12]);
            }
            catch (IOException)
            {
                // The thread ended as it was read.
            }
        }

        return ticks;
    }
}
