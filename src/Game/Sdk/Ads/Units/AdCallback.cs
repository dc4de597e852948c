/*
 * Subscribes once to the network's events and passes each on by ad unit id. Code registers a
 * handler under an id, or under the wildcard to hear about all units; the Route methods add the
 * format to each event and look the handlers up. There is one table for each kind of event, shared
 * by the formats. Handlers cannot be removed, so whatever they refer to stays in memory.
 */
namespace Vexa;

/// <summary>Hands each of the network's ad events to the handlers of its ad unit, and then to those of <see cref="ANY_ID"/>.</summary>
public static class AdCallback
{
    public const string ANY_ID = "*";

    private static readonly Handlers<Action<EAdFormat, AdInfo>> _onAdLoadedEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdError>> _onAdLoadFailedEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdInfo>> _onAdDisplayedEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdError, AdInfo>> _onAdDisplayFailedEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdInfo>> _onAdClickedEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdInfo>> _onAdRevenuePaidEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdReward, AdInfo>> _onAdReceivedRewardEvent = new();
    private static readonly Handlers<Action<EAdFormat, AdInfo>> _onAdHiddenEvent = new();

    /// <summary>
    /// Runs once, at the first call to a Register method, so the mediation service has to be
    /// available by then. The tables above are already filled in, because static field initialisers
    /// run first.
    /// </summary>
    static AdCallback()
    {
        var network = PlatformServices.AdMediation;
        RouteFullScreen(network.Interstitial, EAdFormat.Interstitial);
        RouteFullScreen(network.Rewarded, EAdFormat.RewardedVideo);
        Route(network.Banner, EAdFormat.Banner);
    }

    public static void RegisterOnAdLoadedEvent(string id, Action<EAdFormat, AdInfo> handler) => _onAdLoadedEvent.Add(id, handler);

    public static void RegisterOnAdLoadFailedEvent(string id, Action<EAdFormat, AdError> handler) => _onAdLoadFailedEvent.Add(id, handler);

    public static void RegisterOnAdDisplayedEvent(string id, Action<EAdFormat, AdInfo> handler) => _onAdDisplayedEvent.Add(id, handler);

    public static void RegisterOnAdDisplayFailedEvent(string id, Action<EAdFormat, AdError, AdInfo> handler) =>
        _onAdDisplayFailedEvent.Add(id, handler);

    public static void RegisterOnAdClickedEvent(string id, Action<EAdFormat, AdInfo> handler) => _onAdClickedEvent.Add(id, handler);

    public static void RegisterOnAdRevenuePaidEvent(string id, Action<EAdFormat, AdInfo> handler) => _onAdRevenuePaidEvent.Add(id, handler);

    public static void RegisterOnAdReceivedRewardEvent(string id, Action<EAdFormat, AdReward, AdInfo> handler) =>
        _onAdReceivedRewardEvent.Add(id, handler);

    public static void RegisterOnAdHiddenEvent(string id, Action<EAdFormat, AdInfo> handler) => _onAdHiddenEvent.Add(id, handler);

    private static void Route(IAdFormat ads, EAdFormat format)
    {
        // The lookup happens when the event fires, so handlers registered after the subscription
        // are found too. With none registered the event is dropped.
        ads.Loaded += (id, ad) => _onAdLoadedEvent.For(id)?.Invoke(format, ad);
        ads.LoadFailed += (id, error) => _onAdLoadFailedEvent.For(id)?.Invoke(format, error);
        ads.Displayed += (id, ad) => _onAdDisplayedEvent.For(id)?.Invoke(format, ad);
        ads.Clicked += (id, ad) => _onAdClickedEvent.For(id)?.Invoke(format, ad);
        ads.RevenuePaid += (id, ad) => _onAdRevenuePaidEvent.For(id)?.Invoke(format, ad);
        ads.Hidden += (id, ad) => _onAdHiddenEvent.For(id)?.Invoke(format, ad);
    }

    private static void RouteFullScreen(IFullScreenAds ads, EAdFormat format)
    {
        // The shared events come from Route; only full-screen ads add a failed display and a
        // reward.
        Route(ads, format);
        ads.DisplayFailed += (id, error, ad) => _onAdDisplayFailedEvent.For(id)?.Invoke(format, error, ad);
        ads.ReceivedReward += (id, reward, ad) => _onAdReceivedRewardEvent.For(id)?.Invoke(format, reward, ad);
    }

    private sealed class Handlers<T> where T : Delegate
    {
        private readonly Dictionary<string, Delegate> byId = [];

        /// <summary>
        /// Combining keeps the earlier handlers and runs them in the order of registration. The
        /// same handler added twice runs twice.
        /// </summary>
        public void Add(string id, T handler) => byId[id] = Delegate.Combine(byId.GetValueOrDefault(id), handler);

        /// <summary>
        /// With A under "x" and B under the wildcard, an event for "x" runs A and then B, and one
        /// for "y" runs only B. Combining two nulls gives null. An exception in one handler keeps
        /// the later ones from running.
        /// </summary>
        public T? For(string id) => (T?)Delegate.Combine(byId.GetValueOrDefault(id), byId.GetValueOrDefault(ANY_ID));
    }
}
