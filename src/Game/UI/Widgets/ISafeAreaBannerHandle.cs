namespace Quabble.UI;

/// <summary>Something inside a <see cref="SafeAreaBanner"/> that needs to hear when the room has changed.</summary>
public interface ISafeAreaBannerHandle
{
    void OnBannerSafeArea();
}
