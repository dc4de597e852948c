namespace Quabble.Platform;

/// <summary>One showing of a full-screen sample ad. Only a rewarded one may be closed before its time is up.</summary>
/// <param name="OnClosed">Called once, and told whether the ad was watched to its end.</param>
public sealed record SampleAd(bool IsRewarded, float Seconds, Action OnClick, Action<bool> OnClosed);
