namespace Quabble.UI;

/// <summary>What every "please wait" popup shows: a dimmer that blocks taps, a turning screw and one line.</summary>
public static class WaitCover
{
    public static Node Saying(string key) => Ui.Layer("WaitCover",
        Ui.Dimmer(),
        Ui.Column(48,
            Ui.Picture("skins/screws/Screw7", 200).Spinning(secondsATurn: 1.2f),
            Ui.Text(key, TextStyles.Heading).Within(900, lines: 2)));
}
