namespace Vexa;

/// <summary>The ad units to fall back on when remote configuration names none.</summary>
public sealed class AdConfigMax : ScriptableSetting<AdConfigMax>
{
    public AdUnitData fallbackAndroid = new();
    public AdUnitData fallbackIos = new();

    public AdUnitData Fallback => OperatingSystem.IsIOS() ? fallbackIos : fallbackAndroid;
}
