using Xunit.Sdk;

namespace Quabble.Tests;

/// <summary>A failure inside a launched process, reported with the stack trace that it had there.</summary>
internal sealed class LaunchFailedException(string message, string remoteStackTrace = "") : XunitException(message)
{
    public override string StackTrace => $"{remoteStackTrace}\n{base.StackTrace}".Trim('\n');
}
