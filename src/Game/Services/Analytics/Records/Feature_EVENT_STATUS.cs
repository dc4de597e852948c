namespace Quabble.Services;

/// <summary>A level finished or a prize claimed in a live event.</summary>
public struct Feature_EVENT_STATUS
{
    public enum EVENT_NAME { event_status }
    public enum ACTION_NAME { NONE, _finish_level, _claim_rewarded }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? event_name { get; set; }
    public string? streak_level { get; set; }
    public string? level { get; set; }
    public string? rewarded_name { get; set; }
}
