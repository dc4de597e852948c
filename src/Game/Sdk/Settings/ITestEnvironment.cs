namespace Vexa;

/// <summary>Registered by a build that wants the SDK to treat it as a test environment.</summary>
public interface ITestEnvironment : IGlobalService<ITestEnvironment>
{
    bool IsTestEnvironment { get; }
}
