/*
 * Carries a change in a currency to analytics: currency says which one, value how much, and
 * action_name whether it came in or went out.
 */
namespace Quabble.Services;

/// <summary>Soft currency earned or spent.</summary>
public struct Feature_SOFT_CURRENCY
{
    public enum EVENT_NAME { soft_currency }
    public enum ACTION_TYPE { NONE, _action }
    public enum ACTION_NAME { NONE, _in, _out }

    public EVENT_NAME eventName { get; set; }
    public string? value { get; set; }
    public string? placement { get; set; }
    public string? group_placement { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public string? currency { get; set; }
    public ACTION_NAME action_name { get; set; }
}
