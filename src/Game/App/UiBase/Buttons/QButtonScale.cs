namespace Quabble.Shell;

/// <summary>Shrinks its node while it is pressed.</summary>
public sealed class QButtonScale : Component, IPointerDown, IPointerUp
{
    private Vector2 originalScale = Vector2.One;
    private bool isScaling;

    public float minScale { get; init; } = 0.9f;

    public float scaleDuration { get; init; } = 0.15f;

    public void OnPointerDown()
    {
        isScaling = true;
        ScaleTo(originalScale * minScale);
    }

    public void OnPointerUp()
    {
        if (isScaling)
            ScaleTo(originalScale);
        isScaling = false;
    }

    protected override void Start() => originalScale = Node.LocalScale;

    // A button that is hidden under the finger never hears the release.
    protected override void OnDisable() => OnPointerUp();

    private void ScaleTo(Vector2 scale) => Node.TweenScale(scale, scaleDuration);
}
