/*
 * Starts attribution on Awake with the configured app token and the production environment.
 */
namespace Quabble.Services;

/// <summary>Starts the attribution service.</summary>
public sealed class AdjustControl : Component
{
    protected override void Awake() => PlatformServices.Attribution.Start(SdkKeyManager.ADJUST_TOKEN, AttributionEnvironment.Production);
}
