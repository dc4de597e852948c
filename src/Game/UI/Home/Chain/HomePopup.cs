namespace Quabble.UI;

/// <summary>A popup that the home screen may open by itself: its condition, and the opening, which makes any flag change first.</summary>
/// <remarks>The sequence does not wait for the popup: once it is open the screen belongs to the player.</remarks>
public sealed record HomePopup(string Name, Func<bool> When, Action Open)
{
    /// <summary>
    /// Makes the popup, hidden, while the first visit waits for the events' calendars, so that opening it only wakes it; null for one
    /// made at the tap.
    /// </summary>
    public Action? MakeAhead { get; init; }
}
