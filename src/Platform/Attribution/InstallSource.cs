namespace Quabble.Platform;

/// <summary>The marketing that led to an install; every name is empty for an organic one.</summary>
public sealed record InstallSource(string Campaign = "", string Creative = "", string AdGroup = "");
