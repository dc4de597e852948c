namespace Quabble.Services;

/// <summary>A spin of the lucky wheel and its prize.</summary>
public struct Feature_LUCKY_SPIN
{
    public enum EVENT_NAME { lucky_spin }
    public enum ACTION_TYPE { NONE, _coin, _free }

    public EVENT_NAME eventName { get; set; }
    public string? coin_available { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public string? reward_name { get; set; }
}
