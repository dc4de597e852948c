namespace Quabble.Engine;

/// <summary>Keeps a child out of its parent's row, column or grid, so that it stays where it was anchored.</summary>
public sealed class IgnoreLayout : Component;
