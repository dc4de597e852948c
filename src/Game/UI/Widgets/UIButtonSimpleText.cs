namespace Quabble.UI;

/// <summary>A button with a caption that can be switched off, which greys it and makes it ignore taps.</summary>
public sealed class UIButtonSimpleText(string key, Color color, float width = Ui.ButtonWidth) : QButton
{
    private const float CaptionMargin = 72;

    public event Action? onEnable;
    public event Action? onDisable;

    public QLocalizedLabel Caption { get; } = Ui.Caption(key, color, width - CaptionMargin);

    public bool IsEnable { get; private set; } = true;

    public void Enable(bool isEnabled)
    {
        IsEnable = isEnabled;
        Node.SetGreyscale(!isEnabled);
        Caption.Style = Caption.Style.On(isEnabled ? color : Palette.Muted);
        (isEnabled ? onEnable : onDisable)?.Invoke();
    }

    public override void OnPointerClick()
    {
        if (IsEnable)
            base.OnPointerClick();
    }

    protected override void Build() => this.Named(key).Sized(width, Ui.ButtonHeight).Pressable(Ui.ButtonFace(color, Caption));
}
