namespace Quabble.Platform;

/// <summary>The text served for a remote key, and where it came from.</summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source);

public enum RemoteValueSource { Absent, Default, Remote }
