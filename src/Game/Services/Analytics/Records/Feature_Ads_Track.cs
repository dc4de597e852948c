/*
 * Carries one ad step to analytics; MaxAdUnitComponent fills it for a request, and texts left null
 * are not sent.
 */
namespace Quabble.Services;

/// <summary>One step in the life of an app-open, banner or directly driven ad unit.</summary>
public struct Feature_Ads_Track
{
    public enum EVENT_NAME { ad_track }
    /// <summary>
    /// This enum and the two below have no NONE, so unset fields are still sent, as request, inter
    /// and ironSource. Set all three.
    /// </summary>
    public enum ACTION_NAME { request, load, load_fail, show, show_fail, click }
    public enum Ad_Format { inter, reward_ads, banner, open_ads }
    public enum Ad_Platform { ironSource, admob, AppLovin }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public Ad_Format ad_format { get; set; }
    public Ad_Platform ad_platform { get; set; }
    public string? ad_source { get; set; }
    public string? placement { get; set; }
    public string? status_internet { get; set; }
    public string? ad_unit_name { get; set; }
    public string? mediation_error_info { get; set; }
    public string? network_error_info { get; set; }
}
