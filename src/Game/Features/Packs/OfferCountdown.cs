namespace Quabble.Features;

/// <summary>The time left on a timed offer, announced as its text changes.</summary>
public sealed class OfferCountdown(float seconds)
{
    private const float Minute = 60;
    private const float Hour = 60 * Minute;
    private const float Day = 24 * Hour;

    private float accumulated;

    public event Action<float>? onUpdateTime;

    public event Action? onEnd;

    public float TimeLeft { get; private set; } = seconds;

    /// <summary>A bought offer's clock stands still.</summary>
    public bool IsBought { get; set; }

    private bool IsRunning => TimeLeft > 0 && !IsBought;

    /// <summary>The seconds between two refreshes of a countdown text.</summary>
    public static float StepFor(float timeLeft) => timeLeft switch
    {
        > Day + Hour => Hour,
        > Hour + Minute => Minute,
        _ => 1,
    };

    /// <summary>
    /// The seconds until a countdown text of this time left shows another figure. The text shows the whole seconds rounded up, to its
    /// step, so it changes as they fall below the step's last whole multiple: a step after the last refresh would leave it an hour, a
    /// minute or a second behind for most of the step.
    /// </summary>
    public static float UntilTextChanges(float timeLeft)
    {
        float step = StepFor(timeLeft);
        float lastMultiple = MathF.Floor(MathF.Ceiling(timeLeft) / step) * step;
        return timeLeft - (lastMultiple - 1);
    }

    /// <summary>For an offer that ends at a clock time and works its time out afresh: how long until it should look again.</summary>
    public static float NextInterval(float timeLeft, float current) => timeLeft > 0 ? UntilTextChanges(timeLeft) : current;

    public void OnUpdate(float interval)
    {
        if (!IsRunning)
            return;

        accumulated += interval;
        if (accumulated < UntilTextChanges(TimeLeft))
            return;

        float spent = accumulated;
        accumulated = 0;
        Spend(spent);
    }

    public void OnPause(bool isPaused, float offlineSeconds)
    {
        if (!isPaused && IsRunning)
            Spend(offlineSeconds);
    }

    private void Spend(float spent)
    {
        TimeLeft -= spent;
        if (TimeLeft <= 0)
            onEnd?.Invoke();
        else
            onUpdateTime?.Invoke(TimeLeft);
    }
}
