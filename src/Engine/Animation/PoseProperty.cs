namespace Quabble.Engine;

/// <summary>What a clip can move on a node.</summary>
internal enum PoseProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Opacity,
    Shown,
}
