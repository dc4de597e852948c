namespace Quabble.Services;

/// <summary>The win streak behind the crown rush.</summary>
public struct Feature_CROWN_RUSH
{
    public enum EVENT_NAME { crown_rush }

    public EVENT_NAME eventName { get; set; }
    public string? streak_win { get; set; }
    public string? level { get; set; }
}
