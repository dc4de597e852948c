namespace Quabble.Shell;

/// <summary>Bends its node's label along a curve, each letter leaning with the slope under it.</summary>
/// <remarks>The label asks for the letters' places whenever it is laid out, so the bend follows every change of text or language.</remarks>
public sealed class CurveLabel : Component
{
    private const float SlopeProbe = 0.0001f;

    /// <summary>The height along the text, from its left end at 0 to its right end at 1.</summary>
    public Curve VertexCurve { get; set; } = new((0, 0), (0.5f, 1), (1, 0));

    public float CurveScale { get; set; } = 15;

    public void UpdateText()
    {
        var label = Node.Require<Label>();
        label.GlyphPlacing = index => Place(label.Glyphs[index], label.TextSize.X);
    }

    protected override void OnEnable() => UpdateText();

    private Matrix3x2 Place(Glyph glyph, float textWidth)
    {
        var foot = glyph.Position + Vector2.UnitX * glyph.Width / 2;
        float along = textWidth > 0 ? foot.X / textWidth + 0.5f : 0;
        float height = VertexCurve.Evaluate(along) * CurveScale;
        float rise = VertexCurve.Evaluate(along + SlopeProbe) * CurveScale - height;
        return Matrix3x2.CreateRotation(MathF.Atan2(rise, SlopeProbe * textWidth), foot) * Matrix3x2.CreateTranslation(0, height);
    }
}
