namespace Quabble.Desktop;

/// <summary>The window cannot be opened; the message is fit to show to the player.</summary>
internal sealed class WindowException(string message) : Exception(message);
