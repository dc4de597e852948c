namespace Quabble.Engine;

/// <summary>A scene on its way in. It holds at <see cref="ReadyProgress"/> for as long as activation is not allowed.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    private readonly Func<Node> build;
    private readonly int frames;
    private int framesDone;
    private Node? tree;

    internal SceneLoad(string name, Func<Node> build, int frames) => (Name, this.build, this.frames) = (name, build, frames);

    public string Name { get; }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    /// <summary>Does one frame of the load, and hands the tree over when it is time to swap.</summary>
    internal Node? Advance()
    {
        bool wasReady = framesDone >= frames;
        if (++framesDone >= frames)
            tree ??= build();

        // Stopping at the ready mark for a frame gives the caller its chance to hold the scene back.
        bool swap = wasReady && AllowActivation;
        Progress = swap ? 1 : tree is null ? ReadyProgress * framesDone / frames : ReadyProgress;
        return swap ? tree : null;
    }
}
