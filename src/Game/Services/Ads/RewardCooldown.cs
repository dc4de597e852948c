namespace Quabble.Services;

/// <summary>The stored cooldown after one kind of rewarded ad, on the local clock.</summary>
internal sealed class RewardCooldown(string key, Action onStart, Action<int> onTick, Action onEnd)
{
    // A cooldown after an ad runs for minutes: a day ahead is more than any script sets.
    private readonly PlayerPrefsValue<DateTime> end = new(key, GameHelper.Epoch) { Check = Outside.NoLaterThan(TimeSpan.FromDays(1)) };

    public bool IsRunning => end.Value > Clock.Now;

    /// <summary>Negative once the cooldown has ended.</summary>
    public int SecondsLeft => (int)(end.Value - Clock.Now).TotalSeconds;

    public void Begin(int seconds)
    {
        if (seconds <= 0)
            return;

        end.Value = Clock.Now.AddSeconds(seconds);
        Resume();
    }

    public void Resume()
    {
        if (IsRunning)
            App.StartRoutine(CountDown());
    }

    private Routine CountDown()
    {
        int count = SecondsLeft;
        onStart();
        while (count > 0)
        {
            yield return Wait.Seconds(1);
            onTick(--count);
        }

        onEnd();
    }
}
