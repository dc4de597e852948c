namespace Vexa;

/// <summary>The ad units of <see cref="AdService_MaxDefault"/>.</summary>
public sealed class AdConfig_MaxDefault : ScriptableSetting<AdConfig_MaxDefault>
{
    public AdUnitData android = new();
    public AdUnitData ios = new();

    public AdUnitData AdUnitData => OperatingSystem.IsIOS() ? ios : android;
}
