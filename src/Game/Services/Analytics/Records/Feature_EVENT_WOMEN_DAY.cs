namespace Quabble.Services;

/// <summary>A tap, purchase or prize in the Women's Day event.</summary>
public struct Feature_EVENT_WOMEN_DAY
{
    public enum EVENT_NAME { women_event }
    public enum ACTION_NAME { NONE, _click, _purchase, _collect }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public string? name { get; set; }
}
