namespace Quabble.Platform;

/// <summary>The network that the game calls without mediation, for app-open ads. It answers on the main thread, on a later frame.</summary>
public interface IDirectAdNetwork
{
    /// <summary>Whether the player's consent allows ads to be requested.</summary>
    bool CanRequestAds { get; }

    void Initialize(Action onReady);

    void LoadAppOpenAd(string unitId, Action<IDirectAd> onLoaded, Action<AdError> onFailed);
}
