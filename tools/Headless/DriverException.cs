namespace Quabble.Headless;

/// <summary>The game could not be played as asked; the message says why.</summary>
public sealed class DriverException(string message) : Exception(message);
