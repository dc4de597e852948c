namespace Quabble.Engine;

/// <summary>The tweens of what is drawn. Their target is the graphic, not its node.</summary>
public static class GraphicTweens
{
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.To(graphic, () => graphic.Color, color => graphic.Color = color, to, seconds, TweenProperty.Color);

    public static ValueTween<float> TweenFade(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds,
            TweenProperty.Alpha);

    public static ValueTween<float> TweenFill(this Image image, float amount, float seconds) =>
        Tween.To(image, () => image.FillAmount, value => image.FillAmount = value, Maths.Clamp01(amount), seconds, TweenProperty.Fill);

    /// <summary>Types a text in, letter by letter, each already in its final place.</summary>
    public static Tween TweenText(this Label label, string text, float seconds)
    {
        label.Text = text;
        return Tween.To(label, () => 0, shown => label.VisibleGlyphs = (int)shown, label.Glyphs.Count, seconds, TweenProperty.Text).From(0)
            .Ease(Ease.Linear).OnComplete(() => label.VisibleGlyphs = int.MaxValue);
    }
}
