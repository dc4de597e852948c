namespace Quabble.Shell;

/// <summary>Pushes the letters of its node's label outwards, each in the next direction around a circle.</summary>
public sealed class CurveText : Component
{
    public float curveRadius { get; set; } = 1;

    public float curveIntensity { get; set; } = 1;

    public void CurveTextAroundObject()
    {
        if (Node.Get<Label>() is not { } label)
        {
            Log.Error($"{Node} has no label to curve.");
            return;
        }

        var push = Vector2.UnitX * curveRadius * curveIntensity;
        label.GlyphPlacing = index => Matrix3x2.CreateTranslation(push.Rotated(index * 360f / label.Text.Length));
    }

    protected override void Start() => CurveTextAroundObject();
}
