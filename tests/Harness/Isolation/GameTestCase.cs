/*
 * Runs one test case by blocking on a launched process and reports the outcome on xunit's message
 * bus. RunAsync queues the start messages, takes a result from Run or makes a skipped one, then
 * queues that result and the finish messages. Run prepares a new device from the presets and
 * launches the method with its row number. Row and label are serialized with the case, so that a
 * rebuilt one still knows which row it stands for.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>One game test, run as a launch on a new device.</summary>
public sealed class GameTestCase : XunitTestCase
{
    private int row;
    private string label = "";

    [Obsolete("Only for xunit's deserializer")]
    public GameTestCase()
    {
    }

    public GameTestCase(IMessageSink diagnostics, ITestMethod test, int row, string label)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, test)
    {
        this.row = row;
        this.label = label;
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] fixtures, ExceptionAggregator errors, CancellationTokenSource cancel)
    {
        var test = new XunitTest(this, DisplayName);
        bus.QueueMessage(new TestCaseStarting(this));
        bus.QueueMessage(new TestStarting(test));

        var outcome = SkipReason is null ? Run(test) : new TestSkipped(test, SkipReason);
        var (failed, skipped) = (outcome is TestFailed ? 1 : 0, outcome is TestSkipped ? 1 : 0);

        bus.QueueMessage(outcome);
        bus.QueueMessage(new TestFinished(test, outcome.ExecutionTime, outcome.Output));
        bus.QueueMessage(new TestCaseFinished(this, outcome.ExecutionTime, 1, failed, skipped));
        return Task.FromResult(new RunSummary { Total = 1, Failed = failed, Skipped = skipped, Time = outcome.ExecutionTime });
    }

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue(nameof(row), row);
        data.AddValue(nameof(label), label);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        // GetDisplayName and GetUniqueID read these two fields, so they are set before the base
        // class takes over.
        row = data.GetValue<int>(nameof(row));
        label = data.GetValue<string>(nameof(label));
        base.Deserialize(data);
    }

    protected override string GetDisplayName(IAttributeInfo attribute, string displayName) => displayName + label;

    /// <summary>
    /// The base class is given no arguments, so the rows of one method are told apart by this
    /// suffix, such as -0 and -1.
    /// </summary>
    protected override string GetUniqueID() => $"{base.GetUniqueID()}-{row}";

    private TestResultMessage Run(ITest test)
    {
        var (type, method) = (TestMethod.TestClass.Class.ToRuntimeType(), Method.ToRuntimeMethod());
        var watch = Stopwatch.StartNew();
        try
        {
            using var device = new TestDevice();
            // Class presets are applied first, so a method's preset for the same key overwrites
            // the class's.
            foreach (var preset in type.GetCustomAttributes<PresetAttribute>().Concat(method.GetCustomAttributes<PresetAttribute>()))
                preset.Apply(device);

            var result = device.Launch(LaunchRequest.For(method, type) with { Row = row });
            return new TestPassed(test, (decimal)watch.Elapsed.TotalSeconds, result.Output);
        }
        catch (Exception error)
        {
            // The output is left empty because a LaunchFailedException already has the process's
            // output in its message. A failing preset or folder deletion ends up here too.
            return new TestFailed(test, (decimal)watch.Elapsed.TotalSeconds, "", error);
        }
    }
}
