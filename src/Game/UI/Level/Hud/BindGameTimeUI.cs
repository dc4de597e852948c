/*
 * Writes the level's remaining time as minutes and seconds and runs the alarm of its last seconds.
 * Show does both: it runs once on enabling, for the current value, and then at each change of the
 * controller's timeLeft until the label is disabled. The flag isPlayingTimerWarning makes
 * StartWarning and ResetWarning act on a crossing of the limit, not on each change.
 */
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>The countdown's text, which pulses red and ticks through the last seconds.</summary>
public sealed class BindGameTimeUI() : Label(TextStyles.Counter with { Size = 68 })
{
    private const int MaxSeconds = 9999;
    private const int WarningSeconds = 10;
    private const float PulseSeconds = 0.5f;

    private readonly AudioSource soundTime10s = new() { Clip = AudioClip.Load("sfx/timer_warning"), Group = MixerGroup.Effects };

    public bool isPlayingTimerWarning { get; private set; }

    protected override void Build() => Node.With(soundTime10s);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Clears a warning left from an earlier enabling, so that the Show below can start it
        // afresh if time is still short.
        ResetWarning();
        GameplayController.Instance.timeLeft.Changed += Show;
        Show(GameplayController.Instance.TimeLeft);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The controller may already be gone when the label is disabled, hence the null check.
        GameplayController.gInstance?.timeLeft.Changed -= Show;
    }

    private void Show(float timeLeft)
    {
        // Fractions are cut off, so 75.8 becomes 75 and shows 01:15, and a time below zero shows
        // 00:00.
        var seconds = Math.Clamp((int)timeLeft, 0, MaxSeconds);
        Text = $"{seconds / 60:D2}:{seconds % 60:D2}";
        // At exactly 10 neither branch runs and the state holds: 10.2 starts nothing, 9.9 counts
        // as 9 and starts the warning, and added time ends it from 11 up.
        if (isPlayingTimerWarning && seconds > WarningSeconds)
            ResetWarning();
        else if (!isPlayingTimerWarning && seconds < WarningSeconds)
            StartWarning();
    }

    private void StartWarning()
    {
        isPlayingTimerWarning = true;
        this.TweenColor(Palette.Danger, PulseSeconds).Ease(Ease.InOutQuad).Loops(Tween.Forever, LoopMode.Yoyo);
        this.TweenScale(1.1f, PulseSeconds).Ease(Ease.InOutQuad).Loops(Tween.Forever, LoopMode.Yoyo);
        soundTime10s.Play();
    }

    private void ResetWarning()
    {
        isPlayingTimerWarning = false;
        soundTime10s.Stop();
        this.KillTweens();
        this.Scaled(1).Color = Color.White;
    }
}
