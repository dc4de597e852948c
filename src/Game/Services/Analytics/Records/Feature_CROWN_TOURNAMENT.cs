/*
 * Carries the tournament figures to analytics as text; a figure left null is not sent, while an
 * empty one is.
 */
namespace Quabble.Services;

/// <summary>The player's standing in the crown tournament.</summary>
public struct Feature_CROWN_TOURNAMENT
{
    public enum EVENT_NAME { crown_tournament }

    public EVENT_NAME eventName { get; set; }
    public string? level { get; set; }
    public string? level_join { get; set; }
    public string? score { get; set; }
    public string? step { get; set; }
    public string? top { get; set; }
}
