namespace Vexa;

/// <summary>Lists the provider's interstitial units for the debug panel.</summary>
public interface IDebuggerInterstitialProvider : IGlobalService<IDebuggerInterstitialProvider>
{
    IReadOnlyList<AdUnit> Ids { get; }
}

/// <summary>Lists the provider's rewarded units for the debug panel.</summary>
public interface IDebuggerRewardProvider : IGlobalService<IDebuggerRewardProvider>
{
    IReadOnlyList<AdUnit> Ids { get; }
}
