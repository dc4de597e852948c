namespace Quabble.Shell;

/// <summary>The host of routines that belong to no scene object.</summary>
internal sealed class AppHostObject : Component;
