namespace Vexa;

/// <summary>Whether the game runs against test services; false unless an <see cref="ITestEnvironment"/> says so.</summary>
public static class TestEnvironment
{
    public static bool IsTestEnvironment => ServiceLocator.Global.TryGet(out ITestEnvironment? service) && service.IsTestEnvironment;
}
