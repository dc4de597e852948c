namespace Quabble.Services;

/// <summary>When one kind of ad may be shown. The default allows none.</summary>
public sealed class AdsScript
{
    private const int UnlimitedFrom = 100;

    public bool isEnable;
    public int levelRequire = 1;

    /// <summary>Cooldown after a show, in seconds.</summary>
    public int timeCdt;

    /// <summary>Shows a day.</summary>
    public int limit = 9999;

    public bool IsValid(int level, int watchedToday) => isEnable && level >= levelRequire && watchedToday < limit;

    public bool IsLimit() => limit < UnlimitedFrom;

    public bool IsShowLimit(int watchedToday) => limit - watchedToday > 1 && IsLimit();
}
