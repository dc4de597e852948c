namespace Quabble.Services;

/// <summary>A player entering a user class or moving to another.</summary>
public struct Feature_AUDIENCE_TRACK
{
    public enum EVENT_NAME { audience_track }
    public enum ACTION_NAME { NONE, _start, _switch }
    public enum AUDIENCE_NAME { NONE, _blended, _ads_ads, _ads_purchase, _blended_ads, _blended_purchase }

    public EVENT_NAME eventName { get; set; }
    public ACTION_NAME action_name { get; set; }
    public AUDIENCE_NAME audience_name { get; set; }
    public string? campaign_name { get; set; }
}
