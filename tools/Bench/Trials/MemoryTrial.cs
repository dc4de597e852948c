namespace Quabble.Bench;

/// <summary>A long sitting: level after level won by taps, with all the lessons, chests and ads in between.</summary>
internal static class MemoryTrial
{
    public static void Run(int firstLevel, int lastLevel) => TimedWindow.Run(_ =>
    {
        Stage.AtHome(firstLevel);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        new Player(met: []).WinThrough(lastLevel);
        Benchmark.Report("heap_growth_mb", (GC.GetTotalMemory(forceFullCollection: true) - before) / 1e6);
    });
}
