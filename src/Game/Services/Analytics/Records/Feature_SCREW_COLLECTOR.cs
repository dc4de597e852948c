namespace Quabble.Services;

/// <summary>A milestone of the screw collector paid out.</summary>
public struct Feature_SCREW_COLLECTOR
{
    public enum EVENT_NAME { screw_collector }

    public EVENT_NAME eventName { get; set; }
    public string? item_list { get; set; }
    public string? num_screw { get; set; }
    public string? level { get; set; }
}
