namespace Quabble.Engine;

/// <summary>
/// A named movement of some nodes, written as one chain. Moves and turns are offsets from a node's rest pose and scales are factors of
/// it, so one clip fits any cut-out; whatever a clip does not key goes back to rest.
/// </summary>
public sealed class KeyframeClip
{
    private readonly Animator animator;
    private readonly Dictionary<PoseChannel, Keyframe[]> poses = [];
    private readonly List<(Action<float> Set, Keyframe[] Keys)> values = [];

    internal KeyframeClip(Animator animator, string name, float length) => (this.animator, Name, Length) = (animator, name, length);

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; private set; }

    internal string? Next { get; private set; }

    internal List<(float Time, string Name, Action? Handler)> Events { get; } = [];

    public KeyframeClip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Names the clip that follows this one when nothing else is queued.</summary>
    public KeyframeClip Then(string next)
    {
        Next = next;
        return this;
    }

    public KeyframeClip MoveX(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.X, keys);

    public KeyframeClip MoveY(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.Y, keys);

    public KeyframeClip Rotate(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.Rotation, keys);

    public KeyframeClip Scale(INode target, params Keyframe[] keys) => ScaleX(target, keys).ScaleY(target, keys);

    public KeyframeClip ScaleX(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.ScaleX, keys);

    public KeyframeClip ScaleY(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.ScaleY, keys);

    /// <summary>Keys the height and widens the node as it flattens, the way a soft body keeps its bulk.</summary>
    public KeyframeClip Squash(INode target, params Keyframe[] keys) =>
        ScaleY(target, keys).ScaleX(target, [.. keys.Select(key => key with { Value = 2 - key.Value })]);

    public KeyframeClip Fade(INode target, params Keyframe[] keys) => Pose(target, PoseProperty.Opacity, keys);

    /// <summary>Switches the node on and off at the given moments.</summary>
    public KeyframeClip Show(INode target, params (float Time, bool Shown)[] keys) =>
        Pose(target, PoseProperty.Shown, [.. keys.Select(key => new Keyframe(key.Time, key.Shown ? 1 : 0))]);

    /// <summary>Keys any other number. It has no rest pose, so it stays as the clip leaves it.</summary>
    public KeyframeClip Value(Action<float> set, params Keyframe[] keys)
    {
        values.Add((set, keys));
        return this;
    }

    /// <summary>Marks a moment: the handler runs, and the playback's listeners hear the name.</summary>
    public KeyframeClip Event(float time, string name, Action? handler = null)
    {
        time = Math.Min(time, Length);
        Events.Insert(Events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, name, handler));
        return this;
    }

    internal void Apply(List<PoseChannel> channels, float time, float blend, PoseGrain grain)
    {
        for (int i = 0; i < channels.Count; i++)
            channels[i].Apply(poses.GetValueOrDefault(channels[i]), time, blend, grain);
        foreach (var (set, keys) in values)
            set(Keyframe.Sample(keys, time, stepped: false));
    }

    private KeyframeClip Pose(INode target, PoseProperty property, Keyframe[] keys)
    {
        poses[animator.ChannelFor(target.Node, property)] = keys;
        return this;
    }
}
