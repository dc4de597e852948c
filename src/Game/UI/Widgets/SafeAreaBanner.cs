namespace Quabble.UI;

/// <summary>A layer that fills its parent but keeps clear of the banner ad, and so keeps its children clear of it too.</summary>
public sealed class SafeAreaBanner : Component
{
    public void UpdateSafeArea()
    {
        float height = AdManager.IsBannerShowing ? AdManager.GetBannerHeight() : 0;
        if (Math.Abs(Node.OffsetMin.Y - height) < 0.01f)
            return;

        Node.OffsetMin = Node.OffsetMin with { Y = height };
        foreach (var handle in Node.GetAllInChildren<ISafeAreaBannerHandle>())
            handle.OnBannerSafeArea();
    }

    protected override void Build() => Node.Stretched();

    protected override void OnEnable()
    {
        AdManager.onBannerAdsChange += UpdateSafeArea;
        UpdateSafeArea();
    }

    protected override void OnDisable() => AdManager.onBannerAdsChange -= UpdateSafeArea;
}
