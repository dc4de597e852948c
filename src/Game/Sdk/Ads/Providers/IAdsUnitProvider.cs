namespace Vexa;

/// <summary>The ad units of one full-screen format.</summary>
public interface IAdsUnitProvider
{
    IReadOnlyList<AdUnit> AllIds { get; }

    bool IsReady { get; }
}

/// <summary>Serves interstitials.</summary>
public interface IInterstitialProvider : IAdsUnitProvider
{
    bool Show(Action? onClose);
}

/// <summary>Serves rewarded ads.</summary>
public interface IRewardedVideoProvider : IAdsUnitProvider
{
    bool Show(Action? onReceive);
}
