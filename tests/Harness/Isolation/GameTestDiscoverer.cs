using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>Turns a game test into one case, or one for each row of its table.</summary>
public sealed class GameTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod test, IAttributeInfo attribute)
    {
        var method = test.Method.ToRuntimeMethod();
        if (method.GetParameters().Length == 0)
            return [new GameTestCase(diagnostics, InOwnCollection(test), 0, "")];

        var rows = TestRows.Of(method).Select(row => $"({string.Join(", ", row.Select(Describe))})").ToList();
        if (rows.Count == 0)
            throw new InvalidOperationException($"{method.Name} has parameters but no data.");
        return rows.Select((label, row) => new GameTestCase(diagnostics, InOwnCollection(test), row, label));
    }

    private static string Describe(object? argument) => ArgumentFormatter.Format(argument);

    // Processes share nothing, so even the cases of one class can run side by side.
    private static TestMethod InOwnCollection(ITestMethod test)
    {
        var collection = new TestCollection(test.TestClass.TestCollection.TestAssembly, null, test.Method.Name);
        return new TestMethod(new TestClass(collection, test.TestClass.Class), test.Method);
    }
}
