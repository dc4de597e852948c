/*
 * Tweens the graphic between the colour it had at start and a darker one, with a flag linking each
 * release to its press.
 */
namespace Quabble.Shell;

/// <summary>Darkens the graphic on its node while it is pressed.</summary>
public sealed class UIButtonColorTint : Component, IPointerDown, IPointerUp
{
    private Color originColor = Color.White;
    private bool isScaling;

    public float scaleDuration { get; init; } = 0.15f;

    private Graphic Image => Node.Require<Graphic>();

    public void OnPointerDown()
    {
        isScaling = true;
        // Alpha is forced to 1, so even a translucent graphic turns opaque while pressed.
        Image.TweenColor(originColor.Darker(0.2f).WithAlpha(1), scaleDuration);
    }

    public void OnPointerUp()
    {
        if (isScaling)
            Image.TweenColor(originColor, scaleDuration);
        isScaling = false;
    }

    protected override void Start() => originColor = Image.Color;
}
