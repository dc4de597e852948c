namespace Quabble.Gameplay;

/// <summary>Counts how many times in a row the current level has been given up.</summary>
public sealed class RetryCounter : InitObject
{
    private static readonly PlayerPrefsValue<int> PrefRetryCount = new("RetryCounter_RetryCount", 0);

    public override void Init(float offlineSeconds)
    {
        EventWinLevel.Register(_ => ResetRetryCount());
        EventLoseLevel.Register((_, _) => CountRetry());
    }

    public static int GetRetryCount() => PrefRetryCount.Value;

    public static void CountRetry() => PrefRetryCount.Value++;

    public static void ResetRetryCount() => PrefRetryCount.Value = 0;
}
