namespace Vexa;

/// <summary>The SDK's own settings asset.</summary>
public sealed class VexaSetting : ScriptableSetting<VexaSetting>
{
    public ELogLevel logLevel = ELogLevel.Info;

    public ELogLevel LogLevel => logLevel;
}
