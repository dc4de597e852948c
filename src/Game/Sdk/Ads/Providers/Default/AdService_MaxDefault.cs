namespace Vexa;

/// <summary>An ad service that always runs the default provider, with the ad units of its settings asset.</summary>
public sealed class AdService_MaxDefault : AdServiceBase
{
    public override void Init() => StartProvider(new AdMaxDefault(AdConfig_MaxDefault.Instance?.AdUnitData ?? new AdUnitData()));
}
