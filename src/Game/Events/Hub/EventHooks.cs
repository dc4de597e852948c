using Quabble.UI;

namespace Quabble.Events;

/// <summary>
/// What a live event brings to the screens around it, stated once in its own folder: the home screen, its chain and its columns, and
/// the headless player read it from the hub's list. Each row of the home screen names its place there, in the order of
/// <see cref="HomeChain"/>, so that an event's rows fall in among the features' own.
/// </summary>
public sealed record EventHooks
{
    public static readonly EventHooks None = new();

    /// <summary>Its buttons in the side columns.</summary>
    public (int Place, HomeSlot Row)[] Slots { get; init; } = [];

    /// <summary>The popups that the home screen opens for it by itself, the first that is due.</summary>
    public (int Place, HomePopup Row)[] Popups { get; init; } = [];

    /// <summary>Its sales in the offers routine, each tried on its own.</summary>
    public (int Place, HomePopup Row)[] Sales { get; init; } = [];

    /// <summary>Its store offers of the first priority in the offers routine.</summary>
    public (int Place, HomePopup Row)[] Offers { get; init; } = [];

    /// <summary>Its buttons' count of what a won level brought.</summary>
    public (int Place, ButtonAnimation Row)[] Animations { get; init; } = [];

    /// <summary>What a player taps to get past its screens, most pressing first.</summary>
    public string[] Answers { get; init; } = [];
}
