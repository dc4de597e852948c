using System.Collections.Concurrent;

namespace Quabble.Tests;

/// <summary>Runs numbered trials side by side and reports every one that fails, so that each can be run again alone.</summary>
internal static class Trials
{
    private const int AtOnce = 3;

    /// <summary>Runs seeds 1 to <paramref name="usualCount"/>, or those that QUABBLE_SEEDS names, as in "7" or "100-400".</summary>
    public static void ForSeeds(int usualCount, Action<int> trial)
    {
        string seeds = Environment.GetEnvironmentVariable("QUABBLE_SEEDS") ?? $"1-{usualCount}";
        int[] ends = Array.ConvertAll(seeds.Split('-'), int.Parse);
        ForEach(Enumerable.Range(ends[0], ends[^1] - ends[0] + 1), trial);
    }

    public static void ForEach(IEnumerable<int> numbers, Action<int> trial)
    {
        var waiting = new ConcurrentQueue<int>(numbers);
        var failures = new ConcurrentQueue<string>();
        Task.WaitAll(Enumerable.Range(0, AtOnce).Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)));
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));

        void Work()
        {
            while (waiting.TryDequeue(out int number))
            {
                if (Record.Exception(() => trial(number)) is { } failure)
                    failures.Enqueue($"Trial {number} failed: {failure.Message}");
            }
        }
    }
}
