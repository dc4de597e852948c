using Quabble.Features;

namespace Quabble.UI;

/// <summary>The strip that the banner ad lies on. It is there only while a banner shows, and goes for good when ads are removed.</summary>
public sealed class BannerUpdater : Component
{
    private const float Rim = 10;

    private readonly Node groupView = new Fill(Palette.Ink).Named("BannerStrip").Sized(Screen.Width, 0).Docked(Anchor.Bottom).Hidden().Node;

    /// <summary>The little cross on the strip: the way to the pack that takes the banner away for good.</summary>
    public static void ClickX()
    {
        UiStatusTrack.TrackUI("RemoveAdsBannerClick");
        SalePackManager.ShowRemoveAdsPack();
    }

    protected override void Build()
    {
        var cross = Ui.Box(72, 72, Ui.Icon("close", 40).At(0, 3)).On(PlateStyle.Glossy(Palette.Danger, PlateStyle.Round));
        Node.Stretched().Add(groupView.Holding(Ui.Tappable("RemoveAdsX", ClickX, cross).Floating().At(Anchor.TopRight, -44, 30)));
    }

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
