/*
 * Holds the game's wish in a flag that Show and Hide set, and CheckBannerByFlag applies it to the
 * network, at once and again after each load. Init must come first, because it sets the id that
 * the network calls and the event filters use. The first paid impression turns the showing value
 * from null to true, and from then on it follows the flag.
 */
namespace Vexa;

/// <summary>The one banner. It is created at the first show, and every load obeys the game's last wish.</summary>
public sealed class BannerMax
{
    /// <summary>Null until the first paid impression, before which nothing is on screen.</summary>
    private bool? _isBannerShowing;
    private bool _flagBannerShow;
    private bool _initialized;

    public string BannerId { get; private set; } = "";

    public bool IsBannerShowing => _isBannerShowing ?? false;

    private static IBannerAds Network => PlatformServices.AdMediation.Banner;

    public void Init(string bannerId)
    {
        BannerId = bannerId;
        Network.RevenuePaid += OnBannerPaid;
        Network.Loaded += OnBannerLoaded;
    }

    public void Show()
    {
        _flagBannerShow = true;
        CheckBannerByFlag();
    }

    public void Hide()
    {
        _flagBannerShow = false;
        CheckBannerByFlag();
    }

    public void DestroyBanner()
    {
        // The wish and the event subscriptions outlive the banner; clearing _initialized lets the
        // next allowed Show create it anew.
        Network.Destroy(BannerId);
        (_isBannerShowing, _initialized) = (null, false);
    }

    private void CheckBannerByFlag()
    {
        // Removed ads block only showing; a hide still reaches the network.
        if (_flagBannerShow && RemoveAdsStatus.IsRemoveAds)
            return;

        if (_flagBannerShow)
        {
            CreateOnce();
            Network.Show(BannerId);
        }
        else
        {
            Network.Hide(BannerId);
        }

        if (_isBannerShowing.HasValue)
            _isBannerShowing = _flagBannerShow;
    }

    private void CreateOnce()
    {
        if (_initialized)
            return;

        // Set before Create, so that a load event raised during that call could not create a
        // second banner.
        _initialized = true;
        Log.Info("CreateBannerNormal");
        Network.Create(BannerId);
        Network.SetExtraParameter(BannerId, "adaptive_banner", "true");
    }

    private void OnBannerLoaded(string id, AdInfo ad)
    {
        if (id != BannerId)
            return;

        Log.Info("OnBannerLoaded");
        CheckBannerByFlag();
    }

    private void OnBannerPaid(string id, AdInfo ad)
    {
        if (id != BannerId)
            return;

        Log.Info("OnBannerDisplayed");
        _isBannerShowing = true;
    }
}
