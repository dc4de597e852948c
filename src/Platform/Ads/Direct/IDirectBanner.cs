namespace Quabble.Platform;

/// <summary>A banner view of the direct network.</summary>
public interface IDirectBanner
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Opened;

    event Action? Closed;

    event Action? Clicked;

    /// <inheritdoc cref="IDirectAd.Paid"/>
    event Action<long?>? Paid;

    bool IsDestroyed { get; }

    float HeightInPixels { get; }

    void Show();

    void Hide();

    void Destroy();
}
