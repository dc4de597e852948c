/*
 * Holds the unit id and collapsible flag that TryFetchRemoteConfigData reads from remote JSON, or
 * a fresh default.
 */
namespace Quabble.Services;

/// <summary>The direct network's banner unit.</summary>
public sealed class BannerConfig(string adUnitId, bool isCollapsible)
{
    public string adUnitId = adUnitId;
    public bool isCollapsible = isCollapsible;

    public static BannerConfig GetDefaultConfig() => new(SdkKeyManager.ADMOB_BANNER, isCollapsible: true);
}
