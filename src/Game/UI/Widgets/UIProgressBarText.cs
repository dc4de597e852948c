namespace Quabble.UI;

/// <summary>A progress bar that says "current/max" on it. Give it a size.</summary>
public sealed class UIProgressBarText(Color? color = null, bool showsValue = true) : Component
{
    private const float Padding = 6;
    private const float FillSeconds = 1;

    private readonly Node m_FillBar =
        new Node("Fill").On(PlateStyle.Glossy(color ?? Palette.Go, PlateStyle.Round) with { Lip = 0, Shadow = false });
    private readonly Label? m_TextValue = showsValue ? new Label(TextStyles.Small) : null;
    private Tween? fillTween;
    private float m_AmountCache;
    private int m_CurrentVal;

    /// <summary>The least that is shown of any real progress, since a sliver has no room for its round ends.</summary>
    public float m_MinValue { get; init; } = 0.1f;

    /// <summary>What the bar says on it in place of its current/max, for a bar whose fill stands for more than one count.</summary>
    public string? Caption
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                m_TextValue?.Text = value;
        }
    }

    /// <summary>The ratio that the bar shows, or is on its way to.</summary>
    public float Amount { get; private set; }

    public float GetWidthMax() => Node.Width - 2 * Padding;

    /// <param name="onComplete">Told whether the bar is full. It never runs if a later call interrupts this one.</param>
    public void SetProgress(int current, int max, Action<bool>? onComplete = null, bool anim = false)
    {
        current = Math.Clamp(current, 0, max);
        Amount = (float)current / max;
        if (!anim)
        {
            fillTween?.Kill();
            Finish();
            return;
        }

        var (startRatio, startValue) = (m_AmountCache, m_CurrentVal);
        fillTween = Tween.Value(startRatio, Amount, FillSeconds, ratio =>
        {
            float done = startRatio == Amount ? 1 : Maths.InverseLerp(startRatio, Amount, ratio);
            Show(ratio, (int)(startValue + (current - startValue) * done), max);
        }).Targeting(this, TweenProperty.Value).OnComplete(Finish);

        void Finish()
        {
            Show(Amount, current, max);
            onComplete?.Invoke(current >= max);
        }
    }

    protected override void Build()
    {
        Node.On(PlateStyle.Pill).Add(m_FillBar.Docked(Anchor.Left, Padding));
        if (m_TextValue is not null)
            Node.Add(m_TextValue.Stretched());
    }

    private void Show(float ratio, int value, int max)
    {
        (m_AmountCache, m_CurrentVal) = (ratio, value);
        float shown = ratio >= m_MinValue ? ratio : ratio < 0.01f ? 0 : m_MinValue;
        m_FillBar.Sized(shown * GetWidthMax(), Node.Height - 2 * Padding);
        m_TextValue?.Text = Caption ?? $"{value}/{max}";
    }
}
