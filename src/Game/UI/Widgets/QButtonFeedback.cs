namespace Quabble.UI;

/// <summary>Answers a tap with the click sound and a light vibration.</summary>
public sealed class QButtonFeedback : Component, IPointerClick
{
    public void OnPointerClick()
    {
        SoundController.gInstance?.PlayClickButton();
        VibrationController.gInstance?.PlayVibrationClickBtn();
    }
}
