namespace Quabble.UI;

/// <summary>Types the label on its node in from the beginning each time it appears.</summary>
public sealed class PlayTypewriterWhenShown(float lettersASecond = 40) : Component
{
    public void ShowText(string text)
    {
        var label = Node.Require<Label>();
        label.TweenText(text, text.Length / lettersASecond).RealTime();
    }

    protected override void OnEnable() => ShowText(Node.Require<Label>().Text);
}
