namespace Quabble.UI;

/// <summary>Dims an ad button and shows a countdown on it until the ad may be watched again.</summary>
public sealed class PopupBooster_BtnAds(QButton button, Label txtTimer) : Component
{
    /// <param name="wait">The time still to wait; negative when the button is usable.</param>
    public void SetTime(TimeSpan wait)
    {
        var isUsable = wait < TimeSpan.Zero;
        button.Faded(isUsable ? 1 : 0.2f).Enabled = isUsable;
        txtTimer.SetActive(!isUsable);
        txtTimer.Text = wait.ToString(@"mm\:ss");
    }
}
