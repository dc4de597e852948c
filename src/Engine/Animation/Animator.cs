namespace Quabble.Engine;

/// <summary>Plays named keyframe clips over a group of nodes, one at a time. It stands still while its node is inactive.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, KeyframeClip> clips = [];
    private readonly List<PoseChannel> channels = [];
    private readonly Queue<ClipPlayback> queue = new();
    private string? trigger;
    private float sinceChange;
    private bool hasPlayed;

    /// <summary>How long the pose of one clip takes to melt into the next.</summary>
    public float BlendSeconds { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>
    /// How far what the animator moves reaches from a joint, in its node's units. Once it is known, a pose changes only by whole
    /// pixels of the window, so that a slow breath leaves the picture alone between its steps.
    /// </summary>
    public float Reach { get; set; }

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    public string? PlayOnEnable { get; set; }

    /// <summary>What is playing; null once a clip has ended, whose last pose then stays.</summary>
    public ClipPlayback? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    public KeyframeClip Add(string name, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        return clips[name] = new KeyframeClip(this, name, seconds);
    }

    public bool Has(string name) => clips.ContainsKey(name);

    public float Length(string name) => Find(name).Length;

    /// <summary>Starts a clip at once, in place of what is playing and what is queued.</summary>
    /// <param name="loop">Overrides whether the clip loops.</param>
    public ClipPlayback Play(string name, bool? loop = null)
    {
        var playback = Prepare(name, loop);
        queue.Clear();
        Begin(playback);
        return playback;
    }

    /// <summary>Plays a clip after those before it have ended; a loop gives way at the end of its pass.</summary>
    public ClipPlayback Queue(string name, bool? loop = null)
    {
        var playback = Prepare(name, loop);
        if (Current is null)
            Begin(playback);
        else
            queue.Enqueue(playback);
        return playback;
    }

    /// <summary>Asks for the clip of this name at the next update. Of several triggers in one frame the last holds.</summary>
    public void SetTrigger(string name) => trigger = Find(name).Name;

    public void ResetTriggers() => trigger = null;

    /// <summary>Holds the pose where it is; nothing reports completion.</summary>
    public void Stop()
    {
        queue.Clear();
        Current = null;
    }

    internal PoseChannel ChannelFor(Node node, PoseProperty property)
    {
        var channel = channels.Find(known => known.Node == node && known.Property == property);
        if (channel is null)
            channels.Add(channel = new PoseChannel(node, property));
        return channel;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable is not null)
            Play(PlayOnEnable);
    }

    protected override void Update()
    {
        if (trigger is { } name)
        {
            trigger = null;
            Play(name);
        }

        if (Current is { } playback)
            Advance(playback, Time.Delta * Speed);
    }

    private KeyframeClip Find(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ArgumentException($"{Node} has no clip named '{name}'.");

    private ClipPlayback Prepare(string name, bool? loop)
    {
        var clip = Find(name);
        return new ClipPlayback(clip, loop ?? clip.Loops);
    }

    private void Begin(ClipPlayback playback)
    {
        // The first clip has no earlier pose to come from, and a pop-in must not flash at full size.
        sinceChange = hasPlayed ? 0 : BlendSeconds;
        hasPlayed = true;
        Current = playback;
        foreach (var channel in channels)
            channel.BeginBlend();
        Pose(playback);
    }

    private void Pose(ClipPlayback playback)
    {
        var clip = playback.Clip;
        float blendSeconds = Math.Min(BlendSeconds, clip.Length);
        var grain = new PoseGrain(Renderer.WindowPixels(Node, 1), Reach);
        clip.Apply(channels, Math.Min(playback.Time, clip.Length), sinceChange >= blendSeconds ? 1 : sinceChange / blendSeconds, grain);
    }

    // Any listener may start another clip, so each step checks that this playback is still the current one.
    private void Advance(ClipPlayback playback, float seconds)
    {
        var clip = playback.Clip;
        sinceChange += seconds;
        playback.Time += seconds;
        Pose(playback);
        while (Current == playback && playback.NextEvent < clip.Events.Count && clip.Events[playback.NextEvent].Time <= playback.Time)
        {
            var (_, name, handler) = clip.Events[playback.NextEvent++];
            Guard.Run(handler);
            playback.ReportEvent(name);
        }

        if (Current == playback && playback.Time >= clip.Length)
            FinishPass(playback);
    }

    private void FinishPass(ClipPlayback playback)
    {
        if (playback.Loops && queue.Count == 0)
        {
            playback.Time %= playback.Clip.Length;
            playback.NextEvent = 0;
        }
        else if (queue.TryDequeue(out var next))
        {
            Begin(next);
        }
        else if (playback.Clip.Next is { } name)
        {
            Play(name);
        }
        else
        {
            Current = null;
        }

        playback.ReportCompletion();
    }
}
