namespace Quabble.Platform;

/// <summary>Why an ad did not load or show: in the words of the network that was asked, and of the one that it asked in turn.</summary>
public sealed record AdError(string Message, string MediatedNetworkErrorMessage = "");
