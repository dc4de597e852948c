namespace Quabble.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on game time and easing out unless told otherwise, whether or not its
/// target is active, and ends without a word when its target is destroyed. It ends in one of two ways: it completes, or it is
/// killed, by a call or by a newer tween that takes over its property (see <see cref="TweenProperty"/>); a killed tween never
/// completes.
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
    private Action? onKill;
    private Func<float>? steps;
    private double elapsed;
    private int pass;
    private int playedOnFrame;
    private bool begun;
    private bool primed;
    private bool claimed;

    protected Tween(object? target, float duration, TweenProperty property = TweenProperty.None)
    {
        (Target, Duration, Property) = (target, Math.Max(duration, 0), property);
        Play();
    }

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by.</summary>
    public object? Target { get; private set; }

    /// <summary>What of the target it changes, which it takes over from older tweens as it begins.</summary>
    public TweenProperty Property { get; private set; }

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

    /// <summary>When it was last set playing: of two tweens on one property, the later one wins.</summary>
    internal long StartedAt { get; private set; }

    /// <summary>Whether it has begun on its property since it was last set playing, and so taken it over.</summary>
    internal bool HasClaimed => claimed;

    /// <summary>Whether it shows its value in steps (<see cref="Stepped"/>).</summary>
    internal bool IsStepped => steps is not null;

    internal bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>A number that runs from one value to another.</summary>
    public static ValueTween<float> Value(float from, float to, float seconds, Action<float> set) => To(null, () => from, set, to, seconds);

    public static ValueTween<float> To(
        object? target, Func<float> get, Action<float> set, float to, float seconds, TweenProperty property = TweenProperty.None) =>
        new(target, get, set, to, seconds, float.Lerp, static (a, b) => a + b, property);

    public static ValueTween<Vector2> To(
        object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, TweenProperty property = TweenProperty.None) =>
        new(target, get, set, to, seconds, Vector2.Lerp, Vector2.Add, property);

    public static ValueTween<Color> To(
        object? target, Func<Color> get, Action<Color> set, Color to, float seconds, TweenProperty property = TweenProperty.None) =>
        new(target, get, set, to, seconds, Color.Lerp, static (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A), property);

    public Tween Ease(Ease shape) => Set(ref ease, shape);

    public Tween Ease(Curve shape) => Set(ref curve, shape);

    public Tween Delay(float seconds)
    {
        DelaySeconds = seconds;
        return this;
    }

    public Tween Loops(int count, LoopMode mode = LoopMode.Restart) =>
        Set(ref loops, count < 0 ? Forever : Math.Max(count, 1)).Set(ref loopMode, mode);

    /// <summary>
    /// Shows the value in equal steps of a pass, about as many as the function gives when it shows (none below one). A slow motion that
    /// moves its subject by a whole pixel of the window a step leaves the picture alone between its steps.
    /// </summary>
    public Tween Stepped(Func<float> stepsInAPass) => Set(ref steps, stepsInAPass);

    /// <summary>Ignores the time scale.</summary>
    public Tween RealTime()
    {
        IsRealTime = true;
        return this;
    }

    /// <summary>Gives the tween a target, and with it a property of that target to take over from older tweens.</summary>
    public Tween Targeting(object target, TweenProperty property = TweenProperty.None)
    {
        (Target, Property) = (target, property);
        return this;
    }

    public Tween OnStart(Action? action) => Set(ref onStart, onStart + action);

    public Tween OnUpdate(Action? action) => Set(ref onUpdate, onUpdate + action);

    public Tween OnComplete(Action? action) => Set(ref onComplete, onComplete + action);

    /// <summary>Runs when the tween is killed while it plays, by a call or by a newer tween on its property.</summary>
    public Tween OnKill(Action? action) => Set(ref onKill, onKill + action);

    /// <summary>Carries on from where it was stopped.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            StartedAt = Tweens.NextStart();
            claimed = false;
        }

        IsPlaying = !IsComplete;
        playedOnFrame = Time.Frame;
        Tweens.Enlist(this);
    }

    /// <summary>Stops where it is, without completing, and runs the kill callback if it was playing.</summary>
    public void Kill()
    {
        if (!IsPlaying)
            return;

        Pause();
        onKill?.Invoke();
    }

    /// <summary>Stops where it is without a word, to be played on later.</summary>
    public void Pause() => (IsPlaying, claimed) = (false, false);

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

    /// <summary>
    /// Plays again from the start values, which the next frame drawn shows. A tween played within a frame takes its first step in the
    /// frame after; one played between two frames, by a driver, would otherwise take it in the very next, and so begin a step in.
    /// </summary>
    public void RestartShowingStart()
    {
        Restart();
        if (!Runtime.IsTicking)
            playedOnFrame = Time.Frame + 1;
    }

    /// <summary>Puts the target back to the start and stops.</summary>
    public void Rewind()
    {
        (elapsed, pass, IsComplete, IsPlaying, primed, claimed) = (0, 0, false, false, true, false);
        ShowStart();
    }

    internal void Advance()
    {
        if (HasLostTarget)
            Pause();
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
            Pause();
            Log.Exception(error, "A tween");
        }
    }

    /// <summary>Takes its property over from the tweens of its target that were started before it.</summary>
    internal void Claim()
    {
        if (claimed)
            return;

        claimed = true;
        // A member of a sequence is never set playing itself: it is as new as the moment it begins.
        if (!IsPlaying)
            StartedAt = Tweens.NextStart();
        Tweens.TakeOver(this);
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

        Claim();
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

        (IsPlaying, claimed) = (false, false);
        onComplete?.Invoke();
    }

    /// <summary>Reads the start value, once, when the delay is over.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the start value, if it is known yet.</summary>
    protected abstract void ShowStart();

    /// <param name="progress">How much of the pass has gone by, from 0 to 1, before easing.</param>
    protected abstract void Show(float progress);

    protected float Eased(float progress)
    {
        float eased = curve?.Evaluate(progress) ?? ease.Evaluate(progress);
        float count = steps is null ? 0 : MathF.Round(steps());
        return count >= 1 ? MathF.Round(eased * count) / count : eased;
    }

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
