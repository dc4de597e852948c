using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>A table of cases, each of which runs like a <see cref="GameFactAttribute"/> test.</summary>
[XunitTestCaseDiscoverer("Quabble.Tests." + nameof(GameTestDiscoverer), "Quabble.Tests")]
public sealed class GameTheoryAttribute : TheoryAttribute;
