namespace Quabble.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on game time and easing out unless told otherwise, whether or not its
/// target is active, and ends without a word when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    private const float Tolerance = 1e-5f;

    private Ease ease = Engine.Ease.OutQuad;
    private Curve? curve;
    private int loops = 1;
    private LoopMode loopMode;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private double elapsed;
    private int pass;
    private int playedOnFrame;
    private bool begun;
    private bool primed;

    protected Tween(object? target, float duration)
    {
        (Target, Duration) = (target, Math.Max(duration, 0));
        Play();
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by.</summary>
    public object? Target { get; private set; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; protected set; }

    public float DelaySeconds { get; private set; }

    /// <summary>The delay and every pass together.</summary>
    public float TotalSeconds => loops == Forever ? float.PositiveInfinity : DelaySeconds + Duration * loops;

    public bool IsRealTime { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>For a routine to yield: waits until the tween has ended or been stopped.</summary>
    public Wait Done => Wait.While(() => IsPlaying);

    internal bool IsListed { get; set; }

    internal bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>A number that runs from one value to another.</summary>
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) => To(null, () => from, set, to, seconds);

    public static ValueTween<float> To(object? target, Func<float> get, Action<float> set, float to, float seconds) =>
        new(target, get, set, to, seconds, float.Lerp, static (a, b) => a + b);

    public static ValueTween<Vector2> To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(target, get, set, to, seconds, Vector2.Lerp, Vector2.Add);

    public static ValueTween<Color> To(object? target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(target, get, set, to, seconds, Color.Lerp, static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));

    public Tween Ease(Ease shape) => Set(ref ease, shape);

    public Tween Ease(Curve shape) => Set(ref curve, shape);

    public Tween Delay(float seconds)
    {
        DelaySeconds = seconds;
        return this;
    }

    public Tween Loops(int count, LoopMode mode = LoopMode.Restart) =>
        Set(ref loops, count < 0 ? Forever : Math.Max(count, 1)).Set(ref loopMode, mode);

    /// <summary>Ignores the time scale.</summary>
    public Tween RealTime()
    {
        IsRealTime = true;
        return this;
    }

    public Tween Targeting(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action? action) => Set(ref onStart, onStart + action);

    public Tween OnUpdate(Action? action) => Set(ref onUpdate, onUpdate + action);

    public Tween OnComplete(Action? action) => Set(ref onComplete, onComplete + action);

    /// <summary>Carries on from where it was stopped.</summary>
    public void Play()
    {
        IsPlaying = !IsComplete;
        playedOnFrame = Time.Frame;
        Tweens.Enlist(this);
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Jumps to the end and runs the completion, if it is still playing and has an end.</summary>
    public void Complete()
    {
        if (IsPlaying && loops != Forever)
            Seek(TotalSeconds);
    }

    /// <summary>Plays again from the start values of its first run.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Puts the target back to the start and stops.</summary>
    public void Rewind()
    {
        (elapsed, pass, IsComplete, IsPlaying, primed) = (0, 0, false, false, true);
        ShowStart();
    }

    internal void Advance()
    {
        if (HasLostTarget)
            Kill();
        if (!IsPlaying)
            return;

        try
        {
            Prime();
            if (playedOnFrame != Time.Frame)
                Seek(elapsed + (IsRealTime ? Time.RealDelta : Time.Delta));
        }
        catch (Exception error)
        {
            Kill();
            Log.Exception(error, "A tween");
        }
    }

    /// <summary>Shows a given start value before the tween's first step, so that nothing flashes while it waits out its delay.</summary>
    internal void Prime()
    {
        if (primed)
            return;

        primed = true;
        ShowStart();
    }

    internal void Seek(double time)
    {
        bool ends = time >= TotalSeconds - Tolerance;
        bool stillWaiting = time < DelaySeconds && elapsed <= DelaySeconds && !IsComplete;
        elapsed = time;
        if (ends ? IsComplete : stillWaiting)
            return;

        if (!begun)
        {
            begun = true;
            Begin();
            onStart?.Invoke();
        }

        ShowAt(Math.Max(time - DelaySeconds, 0), ends);
        onUpdate?.Invoke();
        IsComplete = ends;
        if (!ends)
            return;

        IsPlaying = false;
        onComplete?.Invoke();
    }

    /// <summary>Reads the start value, once, when the delay is over.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the start value, if it is known yet.</summary>
    protected abstract void ShowStart();

    /// <param name="progress">How much of the pass has gone by, from 0 to 1, before easing.</param>
    protected abstract void Show(float progress);

    protected float Eased(float progress) => curve?.Evaluate(progress) ?? ease.Evaluate(progress);

    private void ShowAt(double time, bool ends)
    {
        double passes = Duration > 0 ? time / Duration : 0;
        int current = ends ? loops - 1 : (int)passes;
        if (current != pass && loopMode == LoopMode.Restart)
        {
            Show(1);
            ShowStart();
        }

        pass = current;
        float progress = ends ? 1 : (float)(passes - current);
        Show(loopMode == LoopMode.Yoyo && current % 2 == 1 ? 1 - progress : progress);
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
