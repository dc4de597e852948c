namespace Quabble.Engine;

/// <summary>
/// Tweens, pauses and calls on one time line. Its members give up playing by themselves and follow its clock; each takes its
/// property over as it begins, but the sequence itself takes over none, and is stopped only as a whole.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float lastStart;

    internal Sequence(object? target) : base(target, 0) { }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.Pause();
        members.Add((atSeconds, tween));
        Duration = Math.Max(Duration, atSeconds + tween.TotalSeconds);
        if (Target is null && tween.Target is { } first)
            Targeting(first);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(lastStart = Duration, action);

    public Sequence InsertCallback(float atSeconds, Action action) => Insert(atSeconds, new Sequence(null).OnComplete(action));

    protected override void ShowStart()
    {
        // Backwards, so that where two members move the same value the earlier one has the last word.
        for (int i = members.Count - 1; i >= 0; i--)
            members[i].Tween.Rewind();
    }

    protected override void Show(float progress)
    {
        // A member's callback may kill the sequence, and then the members after it must not run.
        bool wasPlaying = IsPlaying;
        for (int i = 0; i < members.Count && IsPlaying == wasPlaying; i++)
        {
            var (start, tween) = members[i];
            if (!tween.HasLostTarget)
                tween.Seek(progress * Duration - start);
        }
    }
}
