namespace Quabble.Services;

/// <summary>A daily gift of the bingo event's countdown.</summary>
public struct Feature_COUNTDOWN_XMAS
{
    public enum EVENT_NAME { countdown_xmas }

    public EVENT_NAME eventName { get; set; }
    public string? level { get; set; }
    public string? day { get; set; }
}
