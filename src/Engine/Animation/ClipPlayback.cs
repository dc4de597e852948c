namespace Quabble.Engine;

/// <summary>One play of a clip, running or queued, with those who listen to it.</summary>
public sealed class ClipPlayback
{
    private Action? onComplete;
    private Action<string>? onEvent;

    internal ClipPlayback(KeyframeClip clip, bool loops) => (Clip, Loops) = (clip, loops);

    public KeyframeClip Clip { get; }

    public bool Loops { get; }

    /// <summary>The seconds into the current pass.</summary>
    public float Time { get; internal set; }

    internal int NextEvent { get; set; }

    /// <summary>Runs at the clip's end, and after every pass of a loop. It never runs once another clip has replaced this one.</summary>
    public ClipPlayback OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    public ClipPlayback OnEvent(Action<string>? action)
    {
        onEvent += action;
        return this;
    }

    internal void ReportCompletion() => Guard.Run(onComplete);

    internal void ReportEvent(string name) => Guard.Run(onEvent, name);
}
