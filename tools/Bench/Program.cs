/*
 * Reads the command line and hands the work to Benchmark: RunHere for the one trial that --trial
 * names, otherwise RunAll.
 */
using System.CommandLine;
using Quabble.Bench;

Option<bool> quick = new("--quick") { Description = "A short run that only shows the benchmark to work: its figures mean little" };
Option<string[]> only = new("--only") { HelpName = "NAME", Description = "Only trials whose name contains this, or the one that it names whole; may be repeated" };
Option<bool> each = new("--each") { Description = "Also print what each trial found, on standard error" };
// Benchmark passes this when it starts this program again, to run a single trial in a new process.
Option<string> here = new("--trial") { Hidden = true };

RootCommand bench = new("Measures Quabble in a real window under Xvfb, and prints one figure a line.") { quick, only, each, here };
bench.SetAction(line =>
{
    var benchmark = new Benchmark(line.GetValue(quick));
    try
    {
        if (line.GetValue(here) is { } trial)
            benchmark.RunHere(trial);
        else
            benchmark.RunAll(line.GetValue(only) ?? [], line.GetValue(each) ? Console.Error : TextWriter.Null);
        return 0;
    }
    catch (Exception error) when (error is DriverException or TimeoutException)
    {
        // Only these two kinds of failure become a plain message and exit code 1.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
});
return bench.Parse(args).Invoke();
