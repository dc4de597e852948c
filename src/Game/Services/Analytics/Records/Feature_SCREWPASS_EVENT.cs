/*
 * Carries a claimed pass reward to analytics, where reward_type tells the free track from the paid
 * one.
 */
namespace Quabble.Services;

/// <summary>A battle pass reward claimed.</summary>
public struct Feature_SCREWPASS_EVENT
{
    public enum EVENT_NAME { screwpass_event }
    public enum REWARD_TYPE { NONE, _free, _vip }

    public EVENT_NAME eventName { get; set; }
    public string? active_day { get; set; }
    public REWARD_TYPE reward_type { get; set; }
    public string? reward_step { get; set; }
    public string? level { get; set; }
}
