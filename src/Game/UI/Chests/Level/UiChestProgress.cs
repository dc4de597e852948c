namespace Quabble.UI;

/// <summary>A progress bar with the prize that it leads to at its end.</summary>
public sealed class UiChestProgress : Component
{
    private readonly UIProgressBarText bar = new UIProgressBarText().Sized(560, 64);
    private readonly Image prize = new Image().Sized(130);

    public void SetPrizeImage(Sprite? picture) => prize.Sprite = picture;

    public void SetFrom(int current, int max) => bar.SetProgress(current, max);

    /// <summary>Fills the last step, up to <paramref name="current"/>.</summary>
    public void Fill(int current, int max, Action? onComplete)
    {
        bar.SetProgress(current - 1, max);
        bar.SetProgress(current, max, _ => onComplete?.Invoke(), anim: true);
    }

    protected override void Build() => Node.With(new Row(spacing: -30)).Holding(bar, prize);
}
