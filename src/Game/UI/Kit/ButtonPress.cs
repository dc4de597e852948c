namespace Quabble.UI;

/// <summary>Sinks a button's face under the finger and lets it spring back. It works while the game's clock is stopped.</summary>
public sealed class ButtonPress(Node face) : Component, IPointerDown, IPointerUp
{
    private const float PressedScale = 0.94f;
    private const float Depth = 6;

    public void OnPointerDown()
    {
        Tweens.Kill(face);
        face.LocalScale = new Vector2(PressedScale);
        face.AnchoredPosition = new Vector2(0, -Depth);
    }

    public void OnPointerUp()
    {
        face.TweenScale(1, 0.2f).Ease(Ease.OutBack).RealTime();
        face.TweenAnchoredMove(Vector2.Zero, 0.1f).RealTime();
    }

    protected override void OnDisable() => (face.LocalScale, face.AnchoredPosition) = (Vector2.One, Vector2.Zero);
}
