namespace Quabble.UI;

/// <summary>A step of the home screen's show sequence, run once the buttons show: when it applies, and what it does.</summary>
/// <remarks>
/// The sequence holds the input lock while a step runs. A step that hands a popup to the player releases the lock with
/// <see cref="UiMenu.UnlockTouch"/> for as long as the popup is up, and takes it back with <see cref="UiMenu.LockTouch"/>.
/// </remarks>
public sealed record HomeStep(string Name, Func<bool> When, Func<UiMenu, Routine> Run);
