namespace Quabble.Shell;

/// <summary>Gives its node a size in the world that the scales of its parents do not change.</summary>
public sealed class IgnoreParentScale : Component
{
    public Vector2 baseScaleSize { get; set; } = Vector2.One;

    public void SetSize(Vector2 size)
    {
        baseScaleSize = size;
        SetLocalScaleIgnoringParents();
    }

    public void SetLocalScaleIgnoringParents() => Node.WorldScale = baseScaleSize;

    protected override void Start() => SetLocalScaleIgnoringParents();
}
