namespace Quabble.Shell;

/// <summary>Plays the click sound on every tap, throttled or not.</summary>
public sealed class UIButtonClickSound : Component, IPointerClick
{
    public void OnPointerClick() => SoundController.gInstance?.PlayClickButton();
}
