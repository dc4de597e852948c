/*
 * Carries the Valentine event's figures to analytics as text, leaving out those that are null.
 */
namespace Quabble.Services;

/// <summary>Progress in the Valentine event.</summary>
public struct Feature_EVENT_VALENTINE
{
    public enum EVENT_NAME { event_valentine }

    public EVENT_NAME eventName { get; set; }
    public string? index { get; set; }
    public string? point { get; set; }
    public string? package { get; set; }
}
