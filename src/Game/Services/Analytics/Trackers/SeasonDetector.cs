namespace Quabble.Services;

/// <summary>Counts the game's starts, and reports each one that lasts long enough to be a session.</summary>
public sealed class SeasonDetector : InitObject
{
    private const float SessionSeconds = 20;

    private static readonly PlayerPrefsValue<int> SessionCount = new("SeasonDetector_SessionCount", 0);

    public static int GetSessionCount() => SessionCount.Value;

    public override void Init(float offlineSeconds)
    {
        SessionCount.Value++;
        App.CallNextTime(AdjustEventTracking.OnIncreaseSeason, SessionSeconds);
    }
}
