/*
 * Carries bingo progress to analytics.
 */
namespace Quabble.Services;

/// <summary>Progress on a bingo card.</summary>
public struct Feature_EVENT_XMAS
{
    public enum EVENT_NAME { event_xmas }
    /// <summary>
    /// Neither this nor BINGO has a NONE: unset, they are sent as _xmas and _0.
    /// </summary>
    public enum THEME { _xmas, _new_year }
    public enum BINGO { _0, _1 }

    public EVENT_NAME eventName { get; set; }
    public string? level { get; set; }
    public THEME theme { get; set; }
    public BINGO bingo { get; set; }
}
