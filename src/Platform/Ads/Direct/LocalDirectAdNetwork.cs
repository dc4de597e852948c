/*
 * Answers app-open requests from settings, through SampleAds. A load that fills hands over a fresh
 * Ad; its Show spends it and, a frame later, Play puts it on the shared screen. Success gives
 * Opened, then Paid, with Closed when the player closes it; failure gives only FailedToShow.
 */
namespace Quabble.Platform;

/// <summary>A direct network that serves sample ads, as the settings of each unit say.</summary>
public sealed class LocalDirectAdNetwork : IDirectAdNetwork
{
    public bool CanRequestAds => Settings.Get("ads.consent", true);

    public void Initialize(Action onReady) => Delay.NextFrame(onReady);

    public void LoadAppOpenAd(string unitId, Action<IDirectAd> onLoaded, Action<AdError> onFailed) => Delay.NextFrame(() =>
    {
        if (SampleAdUnit.Of(unitId).Fills)
            onLoaded(new Ad(unitId));
        else
            onFailed(SampleAds.NoFill);
    });

    private sealed class Ad(string unitId) : IDirectAd
    {
        private const double MicrosPerDollar = 1_000_000;

        public event Action? Opened;

        public event Action? Closed;

        public event Action<AdError>? FailedToShow;

        public event Action? Clicked;

        public event Action<long?>? Paid;

        public bool CanShow { get; private set; } = true;

        public void Show()
        {
            // Readiness is read before the ad is spent, so the first Show plays and a second one
            // gets NotReady.
            bool wasReady = CanShow;
            CanShow = false;
            Delay.NextFrame(() => Play(wasReady));
        }

        public void Destroy() => CanShow = false;

        private void Play(bool wasReady)
        {
            var error = wasReady
                ? SampleAds.Play(unitId, isRewarded: false, () => Clicked?.Invoke(), _ => Closed?.Invoke())
                : SampleAds.NotReady;
            if (error is not null)
            {
                FailedToShow?.Invoke(error);
                return;
            }

            // A failing Opened listener must not keep Paid from being raised.
            Guard.Run(Opened);
            // Converts dollars to millionths: the default revenue of 0.004 becomes 4000.
            Paid?.Invoke((long)Math.Round(SampleAdUnit.Of(unitId).Revenue * MicrosPerDollar));
        }
    }
}
