namespace Quabble.Headless;

/// <summary>Taking the screw out of the hole at one spot of a level and putting it into the hole at another.</summary>
public readonly record struct Move(Vector2 From, Vector2 To)
{
    public override string ToString() => $"{PointText.Of(From)} > {PointText.Of(To)}";
}
