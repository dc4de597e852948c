using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>A test that runs in a process of its own, on a started engine with an empty scene and an empty data folder.</summary>
[XunitTestCaseDiscoverer("Quabble.Tests." + nameof(GameTestDiscoverer), "Quabble.Tests")]
public sealed class GameFactAttribute : FactAttribute;
