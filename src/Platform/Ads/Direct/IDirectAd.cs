namespace Quabble.Platform;

/// <summary>One loaded full-screen ad of the direct network. It can be shown once.</summary>
public interface IDirectAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? FailedToShow;

    event Action? Clicked;

    /// <summary>Raised with the revenue in millionths of a US dollar.</summary>
    event Action<long?>? Paid;

    bool CanShow { get; }

    void Show();

    void Destroy();
}
