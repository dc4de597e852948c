namespace Quabble.Services;

/// <summary>Draws the stand-in networks' ads. They belong to the outside world, and so outlast the game's scenes.</summary>
public sealed class SampleAdDisplay : IAdDisplay
{
    private SampleAdBanner? banner;

    public void ShowFullScreen(SampleAd ad) => Scene.Add(new SampleAdCard(ad));

    public void ShowBanner(Action onClick)
    {
        banner ??= Scene.Add(new SampleAdBanner());
        banner.OnClick = onClick;
        banner.SetActive(true);
    }

    public void HideBanner() => banner?.SetActive(false);

    public void ShowReport(string title, string text) => SdkDebugger.ShowStringInfo(title, text);
}
