namespace Quabble.Platform;

/// <summary>The banner at the bottom centre of the screen. Once created, it loads and refreshes by itself.</summary>
public interface IBannerAds : IAdFormat
{
    /// <summary>The height, in points, of a banner as wide as the screen.</summary>
    float AdaptiveHeight { get; }

    void Create(string unitId);

    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}
