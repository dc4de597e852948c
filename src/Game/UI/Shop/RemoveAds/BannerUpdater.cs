namespace Quabble.UI;

/// <summary>The strip that the banner ad lies on. It is there only while a banner shows, and goes for good when ads are removed.</summary>
public sealed class BannerUpdater : Component
{
    private const float Rim = 10;

    private readonly Node groupView = new Fill(Palette.Ink).Named("BannerStrip").Sized(Screen.Width, 0).Docked(Anchor.Bottom).Hidden().Node;

    protected override void Build() => Node.Stretched().Add(groupView);

    protected override void OnEnable()
    {
        SdkBridge.onRemoveAdsChange += CheckRemoveAds;
        AdManager.onBannerAdsChange += UpdateStrip;
        UpdateStrip();
        CheckRemoveAds();
    }

    protected override void OnDisable()
    {
        SdkBridge.onRemoveAdsChange -= CheckRemoveAds;
        AdManager.onBannerAdsChange -= UpdateStrip;
    }

    private void UpdateStrip() =>
        groupView.Sized(groupView.Width, AdManager.GetBannerHeight() + Rim).SetActive(AdManager.IsBannerShowing);

    private void CheckRemoveAds()
    {
        if (SdkBridge.remove_ads)
            Node.Destroy();
    }
}
