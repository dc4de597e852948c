namespace Quabble.UI;

/// <summary>A "+N" badge that slides up beside a button, waits, and disappears into it.</summary>
/// <param name="direction">1 to come from the right, -1 from the left.</param>
public sealed class CurrencyAttractionMoveFast(float direction) : Component
{
    private const float Stride = 200;

    private readonly ImageWithTextLabel badge = new(new Image().Sized(80), new Label(TextStyles.Body));

    public void SetValue(int amount) => badge.Text = "+" + Localization.Number(amount);

    public void SetCurrency(Sprite? icon) => badge.Image.Sprite = icon;

    public void StartMove(Action? onDone)
    {
        var stride = new Vector2(-direction * Stride, 0);
        Node.KillTweens();
        Node.Scaled(1).Faded(0).At(2 * direction * Stride, 0).SetActive(true);
        Node.TweenOpacity(1, 0.3f).Ease(Ease.InQuad);
        Node.TweenAnchoredMove(stride, 0.3f).Relative().Ease(Ease.OutBack);
        Tween.Sequence(Node)
            .AppendInterval(1)
            .Append(Node.TweenAnchoredMove(stride, 0.5f).Relative().Ease(Ease.InBack))
            .Join(Node.TweenScale(0, 0.5f).Ease(Ease.InExpo))
            .OnComplete(onDone)
            .OnComplete(() => Node.SetActive(false));
    }

    protected override void Build() => Node.Hidden().Add(badge);
}
