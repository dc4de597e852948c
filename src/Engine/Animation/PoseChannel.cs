namespace Quabble.Engine;

/// <summary>One property of one node, shared by all the clips of an animator so that one can take over from another.</summary>
internal sealed class PoseChannel(Node node, PoseProperty property)
{
    private float? rest;
    private float current;
    private float blendFrom;
    private bool posed;

    public Node Node => node;

    public PoseProperty Property => property;

    // Read at the first play rather than when the clip is defined, since a node is often placed after it is built.
    private float Rest => rest ??= property switch
    {
        PoseProperty.X => node.AnchoredPosition.X,
        PoseProperty.Y => node.AnchoredPosition.Y,
        PoseProperty.Rotation => node.LocalRotation,
        PoseProperty.ScaleX => node.LocalScale.X,
        PoseProperty.ScaleY => node.LocalScale.Y,
        PoseProperty.Opacity => node.Opacity,
        _ => node.ActiveSelf ? 1 : 0,
    };

    /// <summary>The key value that leaves the node in its rest pose.</summary>
    private float Neutral => property switch
    {
        PoseProperty.X or PoseProperty.Y or PoseProperty.Rotation => 0,
        PoseProperty.ScaleX or PoseProperty.ScaleY => 1,
        _ => Rest,
    };

    /// <summary>Notes the pose that the next clip blends away from.</summary>
    public void BeginBlend()
    {
        rest = Rest;
        blendFrom = posed ? current : Neutral;
    }

    /// <summary>Poses the node. Without keys it returns to rest, and is then left alone for others to move.</summary>
    public void Apply(Keyframe[]? keys, float time, float blend, PoseGrain grain)
    {
        if (keys is null && !posed)
            return;

        posed = keys is not null || blend < 1;
        float goal = keys is null ? Neutral : Keyframe.Sample(keys, time, stepped: property == PoseProperty.Shown);
        float gap = property == PoseProperty.Rotation ? Maths.DeltaAngle(goal, blendFrom) : blendFrom - goal;
        current = grain.Snap(property, goal + gap * (1 - blend));
        switch (property)
        {
            case PoseProperty.X: node.AnchoredPosition = node.AnchoredPosition with { X = Rest + current }; break;
            case PoseProperty.Y: node.AnchoredPosition = node.AnchoredPosition with { Y = Rest + current }; break;
            case PoseProperty.Rotation: node.LocalRotation = Rest + current; break;
            case PoseProperty.ScaleX: node.LocalScale = node.LocalScale with { X = Rest * current }; break;
            case PoseProperty.ScaleY: node.LocalScale = node.LocalScale with { Y = Rest * current }; break;
            case PoseProperty.Opacity: node.Opacity = Maths.Clamp01(current); break;
            case PoseProperty.Shown: node.SetActive(goal > 0); break;
        }
    }
}

/// <summary>The smallest change of a pose that shows: whole window pixels at the reach of the animated pieces.</summary>
/// <param name="Pixels">Window pixels to a unit of the animator's node; zero draws every change.</param>
internal readonly record struct PoseGrain(float Pixels, float Reach)
{
    private const float Levels = 255;

    public float Snap(PoseProperty property, float value)
    {
        float perUnit = property switch
        {
            _ when Pixels <= 0 || Reach <= 0 => 0,
            PoseProperty.X or PoseProperty.Y => Pixels,
            PoseProperty.Rotation => float.DegreesToRadians(Reach * Pixels),
            PoseProperty.ScaleX or PoseProperty.ScaleY => Reach * Pixels,
            PoseProperty.Opacity => Levels,
            _ => 0,
        };
        return perUnit > 0 ? MathF.Round(value * perUnit) / perUnit : value;
    }
}
