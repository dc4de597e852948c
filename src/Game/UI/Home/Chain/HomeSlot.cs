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
public sealed record HomeSlot(string Name, HomeColumn Column, Func<Node> Create, Func<bool>? ShownWhen = null);
