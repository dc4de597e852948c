namespace Vexa;

/// <summary>The version of the mediation layer.</summary>
public static class SdkVersionProvider
{
    public const string SdkVersion = "3.4.0";
}
