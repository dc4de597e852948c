namespace Vexa;

/// <summary>Whether the ladder is tried again on a timer, and how many of its units may hold an ad at once.</summary>
/// <param name="ReloadInterval">In seconds.</param>
/// <param name="ReloadCount">Timed rounds between two shows; -1 for no limit.</param>
public sealed record BFSuperAutoReloadConfig(bool Enable = false, int ReloadInterval = 99999, int ReloadCount = -1, int MaxCacheCount = 1);
