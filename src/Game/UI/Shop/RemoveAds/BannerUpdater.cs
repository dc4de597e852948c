namespace Quabble.UI;

/// <summary>The strip that the banner ad lies on. It is there only while a banner shows, and goes for good when ads are removed.</summary>
public sealed class BannerUpdater : UpdateOptimizeBehaviour
{
    private const float Rim = 10;

    private readonly Node groupView = new Fill(Palette.Ink).Named("BannerStrip").Sized(Screen.Width, 0).Docked(Anchor.Bottom).Hidden().Node;

    protected override void Build() => Node.Stretched().Add(groupView);

    protected override void OnEnable()
    {
        SdkBridge.onRemoveAdsChange += CheckRemoveAds;
        CheckRemoveAds();
    }

    protected override void OnDisable() => SdkBridge.onRemoveAdsChange -= CheckRemoveAds;

    protected override void DoUpdate() =>
        groupView.Sized(groupView.Width, AdManager.GetBannerHeight() + Rim).SetActive(AdManager.IsBannerShowing);

    private void CheckRemoveAds()
    {
        if (SdkBridge.remove_ads)
            Node.Destroy();
    }
}
