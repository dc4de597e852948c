namespace Quabble.UI;

/// <summary>A popup that the home screen may open by itself: its condition, and the opening, which makes any flag change first.</summary>
/// <remarks>The sequence does not wait for the popup: once it is open the screen belongs to the player.</remarks>
public sealed record HomePopup(string Name, Func<bool> When, Action Open)
{
    /// <summary>
    /// Makes the popup, hidden, so that opening it only wakes it, or what it leads to where that is the heavier, as the chest of a
    /// tournament's prize after its end's notice; null for one made at the tap. An event's popup, and the daily reward's calendar, is
    /// made while the first visit waits for the events' calendars, where its condition holds or may come to; a sale, where its
    /// condition holds, and a store offer, where it is on offer (its own check), in the second before the offers' turn.
    /// </summary>
    public Action? MakeAhead { get; init; }
}
