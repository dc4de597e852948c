namespace Quabble.UI;

/// <summary>Starts the typewriter on its node again whenever the localized label beside it gets a new text.</summary>
public sealed class UpdateTypewriterLocalization : Component
{
    public void UpdateTextAnimator() => Node.Require<PlayTypewriterWhenShown>().ShowText(Node.Require<QLocalizedLabel>().FinalText);

    protected override void Awake() => Node.Require<QLocalizedLabel>().onLocalize += UpdateTextAnimator;

    protected override void OnDestroy() => Node.Get<QLocalizedLabel>()?.onLocalize -= UpdateTextAnimator;
}
