namespace Quabble.Services;

/// <summary>A step climbed or a prize claimed in the climb event.</summary>
public struct Feature_SCREW_UP_EVENT
{
    public enum EVENT_NAME { screw_up_event }
    public enum ACTION_NAME { NONE, _pass_step, _claim_reward }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? level { get; set; }
    public string? streak_level { get; set; }
    public string? ball { get; set; }
}
