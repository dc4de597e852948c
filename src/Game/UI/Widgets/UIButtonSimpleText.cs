namespace Quabble.UI;

/// <summary>A button with a caption that can be disabled, which greys it out. A narrower caption leaves room for a picture on it.</summary>
public sealed class UIButtonSimpleText(string key, Color color, float width = Ui.ButtonWidth, float height = Ui.ButtonHeight, float? captionWidth = null)
    : QButton
{
    private readonly QLocalizedLabel m_Lable = Ui.Caption(key, color, captionWidth ?? width - 60);

    public event Action? onEnable;

    public event Action? onDisable;

    public bool IsEnable { get; private set; } = true;

    public void SetEnable(bool enable)
    {
        IsEnable = enable;
        this.SetGreyscale(!enable);
        m_Lable.Style = m_Lable.Style.On(enable ? color : Palette.Muted);
        (enable ? onEnable : onDisable)?.Invoke();
    }

    public void SetKey(string textKey) => m_Lable.SetKey(textKey);

    public void SetText(string text) => (m_Lable.LocalizationKey, m_Lable.Text) = ("", text);

    public override void OnClick()
    {
        if (IsEnable)
            base.OnClick();
    }

    protected override void Build() => this.Named(key).Sized(width, height).Pressable(Ui.ButtonFace(color, m_Lable));
}
