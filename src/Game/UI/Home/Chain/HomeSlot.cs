namespace Quabble.UI;

/// <summary>The side of the home screen where a feature's button stands.</summary>
public enum HomeColumn
{
    Left,
    Right,
}

/// <summary>A feature's button in one of the home screen's side columns.</summary>
/// <param name="Create">Makes the button, once, when the home screen is laid out.</param>
/// <param name="ShownWhen">Asked every 2 s by <see cref="MenuButtonUpdater"/>; none for a button that shows and hides itself.</param>
public sealed record HomeSlot(string Name, HomeColumn Column, Func<Node> Create, Func<bool>? ShownWhen = null)
{
    /// <summary>
    /// Whether today is the button's own, as a dated event's is while it runs: its column then shows it ahead of the others of its
    /// side, so that it is never folded away on the few days it has. None for a button that is there all year.
    /// </summary>
    public Func<bool>? IsItsDay { get; init; }

    /// <summary>
    /// Makes, hidden, the screen that the button opens, while the button is shown, so that a tap only wakes it: made at the tap, an
    /// event's screen took its first frame. None for a button whose screen is light.
    /// </summary>
    public Action? MakeAhead { get; init; }
}
